namespace Hornwick.Game.Combat;

public sealed partial class CreatureSpacing
{
    /// <summary>As made: the shared neighbour list looked up again at the next adjustment.</summary>
    public void Renew() => _near = null;
}

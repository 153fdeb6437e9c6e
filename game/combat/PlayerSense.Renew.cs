namespace Hornwick.Game.Combat;

public sealed partial class PlayerSense
{
    /// <summary>As made: the roster looked up again at the next look round.</summary>
    public void Renew() => _roster = null;
}

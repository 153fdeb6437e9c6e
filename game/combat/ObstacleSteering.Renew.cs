namespace Hornwick.Game.Combat;

public sealed partial class ObstacleSteering
{
    /// <summary>As made: no side kept from a turn round something.</summary>
    public void Renew() => (_side, _sideFor) = (0, 0f);
}

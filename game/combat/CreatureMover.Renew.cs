using System.Numerics;

namespace Hornwick.Game.Combat;

public sealed partial class CreatureMover
{
    /// <summary>As made: not falling, no rest counted, nothing queued, the water looked up again when bound.</summary>
    public void Renew()
    {
        Water = null;
        (_fall, _restFrames, _queued) = (0f, 0, Vector3.Zero);
        _spacing.Renew();
        Steering.Renew();
    }
}

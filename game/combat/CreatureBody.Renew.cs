using System.Numerics;

namespace Hornwick.Game.Combat;

public sealed partial class CreatureBody
{
    /// <summary>As made: bound to nothing until its brain starts again, no shove kept.</summary>
    public void Renew()
    {
        Status = null!;
        (Controller, Audio, Clips, Knock) = (null, null, null, Vector3.Zero);
        Mover.Renew();
    }
}

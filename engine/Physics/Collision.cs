using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>A solid contact as seen from one side: what it touched and how hard.</summary>
public sealed class Collision : ContactReport
{
    /// <summary>This side's velocity minus the other side's, when they met.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}

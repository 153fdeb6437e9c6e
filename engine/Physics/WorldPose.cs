using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// A transform's world position, rotation and scale in one read of the pose the transform keeps.
/// </summary>
internal static class WorldPose
{
    public static void Of(Transform t, out Vector3 position, out Quaternion rotation, out Vector3 scale) =>
        t.GetWorldPose(out position, out rotation, out scale);
}

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Tests.Core;

/// <summary>The chain arithmetic from local values alone, as a transform with nothing kept would do it.</summary>
internal static class ChainArithmetic
{
    public static void Walk(Transform t, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (t.Parent == null)
        {
            (position, rotation, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
            return;
        }
        Walk(t.Parent, out var pp, out var pr, out var ps);
        position = pp + Vector3.Transform(t.LocalPosition * ps, pr);
        rotation = Quaternion.Normalize(pr * t.LocalRotation);
        scale = ps * t.LocalScale;
    }
}

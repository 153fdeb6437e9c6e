using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests;

/// <summary>Walks the goat with the keys, as a player would: turn towards a point with A/D, go with W.</summary>
internal static class Walk
{
    /// <summary>Steer until the goat stands within <paramref name="within"/> m of the point; the frames it took.</summary>
    public static int To(TestWorld w, Func<Vector3> target, float within = 0.8f, int maxFrames = 60 * 60, string? what = null)
    {
        var goat = w.Find("Player").Transform;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            var offset = target() - goat.Position;
            offset.Y = 0;
            if (offset.Length() <= within)
            {
                Stop(w);
                return frame;
            }
            var local = goat.InverseTransformDirection(offset);
            float angle = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
            Set(w, Key.D, angle > 6f);
            Set(w, Key.A, angle < -6f);
            Set(w, Key.W, MathF.Abs(angle) < 45f);
            w.Step();
        }
        Stop(w);
        throw new TestWorldException($"The goat did not reach {what ?? "the point"} at {target()} in {maxFrames} frames; it stands at {goat.Position}.");
    }

    public static void Stop(TestWorld w)
    {
        w.Release(Key.W).Release(Key.A).Release(Key.D);
        w.Step();
    }

    private static void Set(TestWorld w, Key key, bool down)
    {
        if (down) w.Hold(key);
        else w.Release(key);
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Furious;

/// <summary>Walks the goat by the keys, as a player would: W ahead, A or D to turn at the goat's own turning rate.</summary>
internal static class GoatWalker
{
    // Within this many degrees the goat walks straight on rather than weaving.
    private const float StraightEnough = 6f;

    public static TestWorld WalkWithin(this TestWorld w, GameObject target, float distance, int maxFrames = 3000)
    {
        var goat = w.Find("Player").Transform;
        w.Hold(Key.W);
        try
        {
            w.RunUntil(() =>
            {
                var to = target.Transform.Position - goat.Position;
                to.Y = 0;
                if (to.Length() <= distance) return true;
                var forward = goat.Forward with { Y = 0 };
                float angle = GameMath.Angle(forward, to);
                bool right = Vector3.Dot(to, goat.Right) > 0;
                w.Input.Set(Key.D, angle > StraightEnough && right);
                w.Input.Set(Key.A, angle > StraightEnough && !right);
                return false;
            }, maxFrames, $"the goat within {distance} of {target.Name}");
        }
        finally
        {
            w.Release(Key.W).Release(Key.A).Release(Key.D).Step();
        }
        return w;
    }

    public static float DistanceTo(this TestWorld w, GameObject target)
    {
        var d = target.Transform.Position - w.Find("Player").Transform.Position;
        d.Y = 0;
        return d.Length();
    }
}

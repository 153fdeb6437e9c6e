using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Solids;

namespace Hornwick.Game.Combat;

/// <summary>
/// Turns a walk that would run into a trunk, a rock or a wall round it: a ball a little narrower than the
/// walker is swept a short way ahead; when it meets a solid, the walk turns by growing angles to the side
/// the solid leaves open until the way ahead is clear. The side chosen is kept for a moment, so a walker
/// does not waver between two ways round the same tree.
/// </summary>
public sealed partial class ObstacleSteering
{
    /// <summary>How far ahead is looked, beyond the walker's radius, in metres and in seconds of its speed.</summary>
    public const float LookMetres = 0.9f, LookSeconds = 0.35f;
    /// <summary>The turns tried, in degrees, one side after the other.</summary>
    private static readonly float[] Turns = [25f, 50f, 75f, 100f, 130f];
    /// <summary>How long a chosen side is kept.</summary>
    public const float KeepSideSeconds = 0.6f;

    private int _side;
    private float _sideFor;

    /// <summary>The layers walked round (walls, trunks and rocks unless told otherwise).</summary>
    public LayerMask Solids { get; set; } = WorldLayers.Solids;

    /// <summary>This frame's motion turned clear of solids ahead; its length and height are kept.</summary>
    public Vector3 Steer(GameObject walker, CharacterController self, Vector3 motion, float dt)
    {
        var level = new Vector3(motion.X, 0, motion.Z);
        float step = level.Length();
        _sideFor -= dt;
        if (step < 1e-5f || dt <= 0) return motion;
        var dir = level / step;
        var physics = walker.World.Physics;
        var from = walker.Transform.Position + self.Center;
        float ball = self.Radius * 0.9f;
        float look = self.Radius + LookMetres + step / dt * LookSeconds;
        if (!physics.SphereCast(from, ball, dir, out var hit, look, Solids)) return motion;
        if (_sideFor <= 0)
        {
            // The open side is the one the solid's face leans away to.
            _side = Vector3.Cross(dir, hit.Normal).Y >= 0 ? 1 : -1;
        }
        _sideFor = KeepSideSeconds;
        var best = dir;
        float bestFree = hit.Distance;
        foreach (float turn in Turns)
        {
            for (int k = 0; k < 2; k++)
            {
                var d = Turned(dir, turn * (k == 0 ? _side : -_side));
                float free = physics.SphereCast(from, ball, d, out var h, look, Solids) ? h.Distance : look;
                if (free >= look)
                {
                    if (k == 1) _side = -_side;
                    return d * step + new Vector3(0, motion.Y, 0);
                }
                if (free > bestFree + 0.05f)
                {
                    bestFree = free;
                    best = d;
                }
            }
        }
        return best * step + new Vector3(0, motion.Y, 0);
    }

    /// <summary>A level direction turned about the vertical by <paramref name="degrees"/> (positive: to its right).</summary>
    public static Vector3 Turned(Vector3 dir, float degrees)
    {
        float a = degrees * GameMath.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(dir.X * c + dir.Z * s, 0, -dir.X * s + dir.Z * c);
    }
}

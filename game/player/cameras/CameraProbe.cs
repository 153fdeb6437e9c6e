using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Water;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// Keeps the camera's eye out of solids: a ball of <see cref="radius"/> around the eye (wide enough
/// that the near plane never cuts a wall) stays above the ground and the water's surface, moves in
/// towards the goat where the sight line meets a collider on the blocking layers (walls, trunks,
/// rocks), and never rests overlapping one.
/// </summary>
public sealed class CameraProbe
{
    public float radius = 0.2f;
    /// <summary>Height of the eye kept above the ground and above open water.</summary>
    public float clearance = 0.6f;
    public float inStep = 0.1f;

    private readonly List<Collider> _touching = new(8);
    private readonly List<TerrainCollider> _grounds = new();
    private WaterMap? _water;
    private PhysicsWorld? _physics;
    private LayerMask _mask;

    /// <summary>Take the level's ground and water once; only ground on the blocking layers counts.</summary>
    public void Bind(Scene scene, PhysicsWorld physics, LayerMask mask)
    {
        _physics = physics;
        _mask = mask;
        scene.FindComponents(_grounds);
        _grounds.RemoveAll(g => !mask.Contains(g.GameObject.Layer));
        _water = mask.Bits != 0 ? scene.FindComponent<WaterMap>() : null;
    }

    /// <summary>
    /// The eye nearest <paramref name="wished"/> on the line from <paramref name="pivot"/> that is clear of
    /// every solid and sees <paramref name="subject"/> (the goat's body, straight below the pivot) past them.
    /// </summary>
    public Vector3 Resolve(Vector3 pivot, Vector3 wished, Vector3 subject)
    {
        var eye = Lifted(wished);
        var line = eye - pivot;
        float length = line.Length();
        if (length < 1e-4f || _physics == null) return eye;
        var dir = line / length;
        float free = Free(pivot, dir, length);
        if (free >= length && !Blocked(eye) && Sees(eye, subject)) return eye;
        float d = MathF.Max(0f, free);
        while (d > 0 && (Blocked(pivot + dir * d) || !Sees(pivot + dir * d, subject))) d = MathF.Max(0, d - inStep);
        return pivot + dir * d;
    }

    /// <summary>How far from the pivot towards <paramref name="wished"/> the eye gets before a solid stops it (a quick look, without settling the ball).</summary>
    public float Reach(Vector3 pivot, Vector3 wished)
    {
        var line = Lifted(wished) - pivot;
        float length = line.Length();
        if (length < 1e-4f || _physics == null) return length;
        return MathF.Max(0f, Free(pivot, line / length, length));
    }

    /// <summary>Whether a ball of the probe's radius at <paramref name="at"/> touches a solid.</summary>
    public bool Blocked(Vector3 at)
    {
        return _physics != null && _physics.OverlapSphere(at, radius, _mask, _touching, hitTriggers: false) > 0;
    }

    // Nothing solid between the eye and the subject (a rock or a wall lower than the pivot may hide it).
    private bool Sees(Vector3 eye, Vector3 subject)
    {
        var line = subject - eye;
        float length = line.Length() - 0.4f;
        if (length <= 0) return true;
        var dir = Vector3.Normalize(line);
        return !_physics!.Raycast(eye, dir, out _, length, _mask);
    }

    // Raised above the ground and the water under it, so slopes lift the camera rather than push it in.
    private Vector3 Lifted(Vector3 eye)
    {
        float floor = float.NegativeInfinity;
        foreach (var g in _grounds)
        {
            float h = g.SampleHeight(eye.X, eye.Z);
            if (h > floor) floor = h;
        }
        if (_water != null && _water.TrySurface(eye.X, eye.Z, out float surface) && surface > floor) floor = surface;
        return eye.Y < floor + clearance ? new Vector3(eye.X, floor + clearance, eye.Z) : eye;
    }

    // How far the ball travels from the pivot before it meets a solid: the centre ray stops where the
    // ball would touch the surface it hits; four rays along the ball's rim catch posts and edges the
    // centre ray slips past (the overlap check then settles the ball clear of them).
    private float Free(Vector3 pivot, Vector3 dir, float length)
    {
        var side = Vector3.Cross(dir, Vector3.UnitY);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(side, dir);
        float d = Ray(pivot, dir, length, length, radius);
        d = Ray(pivot + side * radius, dir, length, d, 0);
        d = Ray(pivot - side * radius, dir, length, d, 0);
        d = Ray(pivot + up * radius, dir, length, d, 0);
        return Ray(pivot - up * radius, dir, length, d, 0);
    }

    private float Ray(Vector3 from, Vector3 dir, float length, float best, float keep)
    {
        if (!_physics!.Raycast(from, dir, out var hit, length + 2 * radius, _mask)) return best;
        float facing = MathF.Max(0.3f, MathF.Abs(Vector3.Dot(dir, hit.Normal)));
        return MathF.Min(best, hit.Distance - keep / facing - 0.01f);
    }
}

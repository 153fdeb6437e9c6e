using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// With a wall close behind the goat (backed up to the home's back wall, against a rock) the follow
/// camera swings round to the nearest side with room, so it shows the goat and the space around it
/// instead of pressing down onto its back; once there is room behind the goat again it swings back.
/// </summary>
public sealed class TightSpaceSwing
{
    /// <summary>Swings tried, nearest to behind the goat first (degrees; positive to the goat's right).</summary>
    private static readonly float[] Offsets = [40, -40, 75, -75, 110, -110, 145, -145, 180];

    /// <summary>A way back this long (or 90% of the wished distance, if that is less) counts as room enough.</summary>
    public float roomy = 2.6f;
    public float swingTime = 0.35f;
    public float checkSeconds = 0.1f;

    private float _target, _velocity, _sinceCheck = float.MaxValue;

    /// <summary>The swing now, in degrees added to the camera's heading.</summary>
    public float Yaw { get; private set; }

    public void Update(CameraProbe probe, Vector3 pivot, float behind, float pitch, float wish, float dt)
    {
        if ((_sinceCheck += dt) >= checkSeconds)
        {
            _sinceCheck = 0;
            _target = Choose(probe, pivot, behind, pitch, wish);
        }
        Yaw = GameMath.SmoothDampAngle(Yaw, _target, ref _velocity, swingTime, dt);
    }

    /// <summary>Behind the goat again at once (the player took the camera, or a viewpoint did).</summary>
    public void Reset()
    {
        Yaw = _target = _velocity = 0;
        _sinceCheck = float.MaxValue;
    }

    private float Choose(CameraProbe probe, Vector3 pivot, float behind, float pitch, float wish)
    {
        float need = MathF.Min(roomy, wish * 0.9f);
        if (Room(probe, pivot, behind, pitch, wish) >= need) return 0;
        // Stay on the side already chosen while it has room, rather than flick between two.
        if (_target != 0 && Room(probe, pivot, behind + _target, pitch, wish) >= need) return _target;
        float best = 0, bestRoom = Room(probe, pivot, behind, pitch, wish);
        foreach (float offset in Offsets)
        {
            float room = Room(probe, pivot, behind + offset, pitch, wish);
            if (room >= need) return offset;
            if (room > bestRoom + 0.3f) (best, bestRoom) = (offset, room);
        }
        return best;
    }

    private static float Room(CameraProbe probe, Vector3 pivot, float yaw, float pitch, float wish) =>
        probe.Reach(pivot, pivot + QuaternionMath.Rotate(-Vector3.UnitZ, GameMath.Euler(pitch, yaw, 0)) * wish);
}

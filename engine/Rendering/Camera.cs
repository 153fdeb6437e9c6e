using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// A perspective view from its object's transform, looking along +Z with +Y up.
/// Of the enabled cameras the one with the highest <see cref="Depth"/> is drawn
/// (ties: the one switched on last). Screen points are pixels, origin top-left, y down.
/// </summary>
public sealed class Camera : Component, IRenderListed
{
    private float _fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees (1..179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public float Depth { get; set; }
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>
    /// The point this camera keeps in view (the goat), or null. Plants standing between the camera and
    /// it, or around the camera itself, are drawn see-through so they never hide it or fill the screen.
    /// </summary>
    public System.Numerics.Vector3? Subject { get; set; }

    internal long EnabledSerial { get; private set; }
    int IRenderListed.ListIndex { get; set; } = -1;

    public float Aspect => World.Host.ScreenHeight > 0 ? (float)World.Host.ScreenWidth / World.Host.ScreenHeight : 16f / 9f;

    /// <summary>The camera that draws this frame, or null when none is enabled.</summary>
    public static Camera? Current(World world)
    {
        Camera? best = null;
        foreach (var c in world.Render.Registry.Cameras)
        {
            if (best == null || c.Depth > best.Depth || c.Depth == best.Depth && c.EnabledSerial > best.EnabledSerial) best = c;
        }
        return best;
    }

    /// <summary>
    /// Pixel position of a world point on the current screen; Z is the distance in front of the camera
    /// along its view axis, negative when the point is behind it (X and Y are then meaningless).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var rot = Transform.Rotation;
        var d = world - Transform.Position;
        float cx = Vector3.Dot(d, QuaternionMath.Rotate(Vector3.UnitX, rot));
        float cy = Vector3.Dot(d, QuaternionMath.Rotate(Vector3.UnitY, rot));
        float cz = Vector3.Dot(d, QuaternionMath.Rotate(Vector3.UnitZ, rot));
        float t = MathF.Tan(_fieldOfView * GameMath.Deg2Rad / 2f);
        float w = World.Host.ScreenWidth, h = World.Host.ScreenHeight;
        float depth = MathF.Abs(cz) < 1e-6f ? 1e-6f : cz;
        float ndcX = cx / (depth * t * Aspect);
        float ndcY = cy / (depth * t);
        return new Vector3((ndcX + 1f) * 0.5f * w, (1f - ndcY) * 0.5f * h, cz);
    }

    /// <summary>The ray from the near plane through a pixel of the current screen.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var rot = Transform.Rotation;
        float w = MathF.Max(1, World.Host.ScreenWidth), h = MathF.Max(1, World.Host.ScreenHeight);
        float t = MathF.Tan(_fieldOfView * GameMath.Deg2Rad / 2f);
        float ndcX = 2f * screen.X / w - 1f;
        float ndcY = 1f - 2f * screen.Y / h;
        var forward = QuaternionMath.Rotate(Vector3.UnitZ, rot);
        var dir = Vector3.Normalize(forward
            + QuaternionMath.Rotate(Vector3.UnitX, rot) * (ndcX * t * Aspect)
            + QuaternionMath.Rotate(Vector3.UnitY, rot) * (ndcY * t));
        var origin = Transform.Position + dir * (Near / Vector3.Dot(dir, forward));
        return new Ray(origin, dir);
    }

    protected internal override void OnEnable()
    {
        EnabledSerial = World.Render.Registry.NextSerial();
        World.Render.Registry.Cameras.Add(this);
    }

    protected internal override void OnDisable() => World.Render.Registry.Cameras.Remove(this);
}

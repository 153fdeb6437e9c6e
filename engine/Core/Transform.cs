using System.Numerics;

namespace Hornwick.Engine.Core;

/// <summary>
/// Position, rotation and scale with a parent. Axes: +X right, +Y up, +Z forward
/// (a left-handed frame; the renderer maps it to the screen so +X shows on the right).
/// World values are worked out from the parent chain when first read and kept until this transform or one of its
/// parents changes, so reading them again is a field read rather than a walk up the chain.
/// </summary>
public sealed partial class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private readonly World _world;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
        _world = owner.Scene.World;
        Stamp = _world.NextTransformStamp();
    }

    public GameObject GameObject { get; }
    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The children as the list itself: walking it with foreach allocates no enumerator.</summary>
    internal List<Transform> ChildList => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Changed();
        }
    }

    /// <summary>
    /// When this transform's own values or parent last changed, on the runtime's one rising count: a world pose
    /// worked out after the newest stamp along the parent chain still holds, so it need not be worked out again.
    /// </summary>
    internal long Stamp { get; private set; }

    /// <summary>The newest stamp of this transform and its parents.</summary>
    internal long ChainStamp
    {
        get
        {
            long newest = Stamp;
            for (var p = _parent; p != null; p = p._parent)
                if (p.Stamp > newest) newest = p.Stamp;
            return newest;
        }
    }

    public Vector3 Position
    {
        get
        {
            HoldPose();
            return _worldPosition;
        }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            HoldPose();
            return _worldRotation;
        }
        set => LocalRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
    }

    public Vector3 LossyScale
    {
        get
        {
            HoldPose();
            return _worldScale;
        }
    }

    /// <summary>Euler angles in degrees (yaw about Y, pitch about X, roll about Z).</summary>
    public Vector3 EulerAngles
    {
        get => GameMath.ToEuler(Rotation);
        set => Rotation = GameMath.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => GameMath.ToEuler(LocalRotation);
        set => LocalRotation = GameMath.Euler(value);
    }

    public Vector3 Forward
    {
        get => QuaternionMath.Rotate(Vector3.UnitZ, Rotation);
        set => Rotation = GameMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => QuaternionMath.Rotate(Vector3.UnitX, Rotation);
    public Vector3 Up => QuaternionMath.Rotate(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(LossyScale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Vector3 TransformPoint(Vector3 local) =>
        Position + QuaternionMath.Rotate(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = LossyScale;
        var v = QuaternionMath.Rotate(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Div(v.X, s.X), Div(v.Y, s.Y), Div(v.Z, s.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => QuaternionMath.Rotate(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => QuaternionMath.Rotate(world, Quaternion.Inverse(Rotation));

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        var pos = Position;
        var rot = Rotation;
        _parent?._children.Remove(this);
        _parent = parent;
        Changed();
        parent?._children.Add(this);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
        }
        GameObject.OnParentChanged();
    }

    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotate by Euler degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var q = GameMath.Euler(eulerDegrees);
        if (relativeToSelf) Rotate(q);
        else Rotation = Quaternion.Normalize(q * Rotation);
    }

    /// <summary>Rotate by a turn about the object's own axes (a turn worked out once can be used every step).</summary>
    public void Rotate(Quaternion turn) => LocalRotation = Quaternion.Normalize(LocalRotation * turn);

    /// <summary>Rotate about an axis through a world point, moving and turning the object.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * GameMath.Deg2Rad);
        Position = point + QuaternionMath.Rotate(Position - point, q);
        Rotation = Quaternion.Normalize(q * Rotation);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = GameMath.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == childName) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
        Changed();
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}

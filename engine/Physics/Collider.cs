using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Base of every collider. A collider takes part in physics while it is enabled on an
/// active object: it joins <see cref="PhysicsWorld"/> on enable and leaves on disable or
/// destruction. Transform changes made by code are picked up at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private bool _isStatic;
    private Vector3 _lastPosition;
    private Quaternion _lastRotation;
    private Vector3 _lastScale;
    private long _poseStamp;
    private bool _shapeDirty = true;

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Registered) World.Physics.ReinsertForTriggerChange(this);
        }
    }

    /// <summary>
    /// A collider that never moves (a trunk, a rock, a wall): the physics step does not look at its
    /// transform for changes, and a solid one sits in a grid of its own that a query leaves alone when
    /// its layer mask leaves the static colliders' layers out. Move one by code only with
    /// <see cref="PhysicsWorld.SyncTransforms"/> after.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            bool registered = Registered;
            if (registered) World.Physics.Unregister(this);
            _isStatic = value;
            if (registered) World.Physics.Register(this);
        }
    }

    /// <summary>World-space box around the collider, from its transform now.</summary>
    public Bounds Bounds
    {
        get
        {
            var t = Transform;
            var s = default(WorldShape);
            BuildShape(ref s, t.Position, t.Rotation, t.LossyScale);
            return s.Bounds;
        }
    }

    /// <summary>The rigid body on this object or its nearest ancestor that has one.</summary>
    public RigidBody? AttachedBody => Registered ? Body : GameObject.GetComponentInParent<RigidBody>();

    // Bookkeeping owned by PhysicsWorld and its grid.
    internal WorldShape Shape;
    internal RigidBody? Body;
    internal int Id;
    internal int RegistryIndex = -1;
    /// <summary>Registered among the static colliders (so <see cref="RegistryIndex"/> points into their list).</summary>
    internal bool InStaticRegistry;
    internal bool Registered => RegistryIndex >= 0;
    /// <summary>The last query that met the collider, for those in a grid's list of wide colliders.</summary>
    internal int QueryMark;
    /// <summary>Its slot in the grid that holds it in cells (-1: none).</summary>
    internal int GridSlot = -1;
    internal int CellX0, CellZ0, CellX1, CellZ1;
    internal bool InLargeList;
    /// <summary>Pool indices of the collider's grid entries, one per covered cell, row by row; grown, never shrunk.</summary>
    internal int[] GridEntries = [];
    /// <summary>Its object's layer as a mask bit, kept while registered (told of every change), so a test against a
    /// mask reads no object.</summary>
    internal uint LayerBit;
    /// <summary>Which grid took the collider in (so it is removed from the right one).</summary>
    internal GridKind Grid;

    /// <summary>Moves with a body or a character controller, so its overlaps are checked every step.</summary>
    internal bool IsMover;

    /// <summary>The world shape for the transform's world position, rotation and scale (given, since they cost a walk up the parents).</summary>
    internal abstract void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>Field edits (size, radius, centre) make the shape be rebuilt on the next sync.</summary>
    internal void MarkShapeDirty() => _shapeDirty = true;

    /// <summary>Rebuild the world shape if the transform or a field changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        // Nothing along the parent chain has changed since the pose was last read: the shape stands as it is.
        long stamp = Transform.ChainStamp;
        if (!_shapeDirty && stamp <= _poseStamp && !ExtraDirty()) return false;
        _poseStamp = stamp;
        WorldPose.Of(Transform, out var pos, out var rot, out var scale);
        if (!_shapeDirty && pos == _lastPosition && rot == _lastRotation && scale == _lastScale && !ExtraDirty()) return false;
        _lastPosition = pos;
        _lastRotation = rot;
        _lastScale = scale;
        _shapeDirty = false;
        BuildShape(ref Shape, pos, rot, scale);
        NoteRefreshed();
        return true;
    }

    /// <summary>Shapes that read data outside their own fields (a height field) report edits here.</summary>
    internal virtual bool ExtraDirty() => false;

    internal virtual void NoteRefreshed() { }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

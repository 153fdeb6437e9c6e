using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// An animal or goat drawn from small part meshes, posed from the clip its object plays.
/// The pose and the gait phase are worked out here, on game time, so the host only draws.
/// </summary>
public sealed class CreatureModel : Component, IRenderListed, IRecycled
{
    private Vector3 _lastPosition;
    private bool _hasLast;
    private PoseKind _pose;
    // The pose of the clip name seen last: the same name (the same string) poses the same, without another search.
    private string? _posedClip;
    private PoseKind? _clipPose;

    /// <summary>One of <see cref="CreatureKinds.All"/>; unknown kinds draw as a generic quadruped.</summary>
    public string Kind { get; set; } = CreatureKinds.Goat;
    public Color BodyColor { get; set; } = new(0.85f, 0.82f, 0.75f);
    public Color AccentColor { get; set; } = new(0.35f, 0.28f, 0.22f);
    public float Scale { get; set; } = 1f;
    /// <summary>Model variant for kinds that have several (the three goats: 0, 1, 2).</summary>
    public int Variant { get; set; }

    /// <summary>Clip named directly by scene code; when null the clip source is asked.</summary>
    public string? Clip { get; set; }

    /// <summary>
    /// The clip player whose current clip poses the model. Unset (with no <see cref="ClipSource"/>), the model finds a
    /// clip player or animator on its object, its parents or its children when it first poses (a player takes precedence).
    /// </summary>
    public ClipPlayer? Clips { get; set; }

    /// <summary>Where the playing clip's name comes from when no clip player poses the model.</summary>
    public Func<string?>? ClipSource { get; set; }

    /// <summary>Horizontal speed in units per second, smoothed over a few frames.</summary>
    public float Speed { get; private set; }
    public PoseKind Pose => _pose;
    /// <summary>Game seconds since the pose last changed (drives one-off motions: falling, lying down).</summary>
    public float PoseAge { get; private set; }
    /// <summary>Gait cycle position in cycles; advances with distance covered, or with time while idle.</summary>
    public float GaitPhase { get; private set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    // The player read directly: a delegate to it would be two more objects to fetch for every model every frame.
    public string? CurrentClip => Clip ?? (Clips != null ? Clips.CurrentClipName : ClipSource?.Invoke());

    private bool _sourceSearched;

    private void FindClipSource()
    {
        _sourceSearched = true;
        if (Clips != null || ClipSource != null) return;
        Clips = GetComponent<ClipPlayer>() ?? GameObject.GetComponentInParent<ClipPlayer>() ?? GetComponentInChildren<ClipPlayer>(true);
        if (Clips != null) return;
        var animator = GetComponent<Animator>() ?? GameObject.GetComponentInParent<Animator>() ?? GetComponentInChildren<Animator>(true);
        if (animator != null) ClipSource = SourceOf(animator);
    }

    // Apart from the search, so a model with no clip source (a fallen body) makes no closure when it looks.
    private static Func<string?> SourceOf(Animator animator) => () => animator.CurrentState;

    protected internal override void OnEnable()
    {
        World.Render.Registry.Creatures.Add(this);
        _hasLast = false;
    }

    protected internal override void OnDisable() => World.Render.Registry.Creatures.Remove(this);

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    /// <summary>Move the pose on by <paramref name="dt"/> game seconds.</summary>
    public void Advance(float dt)
    {
        if (!_sourceSearched) FindClipSource();
        var p = Transform.Position;
        if (_hasLast && dt > 0)
        {
            var d = p - _lastPosition;
            float instant = MathF.Sqrt(d.X * d.X + d.Z * d.Z) / dt;
            Speed += (instant - Speed) * MathF.Min(1f, dt * 10f);
        }
        _lastPosition = p;
        _hasLast = true;

        var clip = CurrentClip;
        if (!ReferenceEquals(clip, _posedClip))
        {
            _posedClip = clip;
            _clipPose = CreaturePose.Named(clip);
        }
        var pose = _clipPose ?? CreaturePose.FromSpeed(Speed);
        if (pose != _pose)
        {
            _pose = pose;
            PoseAge = 0;
        }
        else
        {
            PoseAge += dt;
        }
        // Stride of about 1.6 body lengths: legs keep pace with the ground instead of skating.
        float stride = 1.6f * MathF.Max(0.2f, Scale);
        GaitPhase += pose is PoseKind.Walk or PoseKind.Run
            ? MathF.Max(Speed, pose == PoseKind.Run ? 5f : 1.5f) * dt / stride
            : dt * 0.35f;
        GaitPhase -= MathF.Floor(GaitPhase);
    }

    // Its clip source is kept: it was found on the same object, which a recycled copy still is.
    private (string Kind, Color Body, Color Accent, float Scale, int Variant, string? Clip) _built;

    protected internal override void Awake() => _built = (Kind, BodyColor, AccentColor, Scale, Variant, Clip);

    /// <summary>Handed out again (a fallen body): as built, posed afresh from its clip, from the start of the motion.</summary>
    public void Renew()
    {
        (Kind, BodyColor, AccentColor, Scale, Variant, Clip) = _built;
        (_hasLast, _lastPosition, _pose, _posedClip, _clipPose) = (false, default, default, null, null);
        (Speed, PoseAge, GaitPhase) = (0, 0, 0);
    }
}

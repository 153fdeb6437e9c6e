namespace Hornwick.Engine.Animation;

/// <summary>A clip as one player plays it: its own time, speed, weight, layer and wrap.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        Wrap = clip.WrapMode;
        Name = clip.Name;
        Length = clip.Length;
        Sample = clip.Sample;
    }

    public AnimationClip Clip { get; }
    // The clip's own values, kept here: a frame's advance of a crowd's clips then reads no clip object.
    public string Name { get; }
    public float Length { get; }
    internal Action<Core.GameObject, float>? Sample { get; }

    /// <summary>Seconds played since the clip started; keeps counting through loops.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Blend weight 0..1; moves towards its target during a cross-fade.</summary>
    public float Weight { get; set; }

    /// <summary>Clips on a higher layer show over lower ones; Play and CrossFade only stop clips of their own layer.</summary>
    public int Layer { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.NoteEnabled(Index, value);
        }
    }

    public WrapMode Wrap { get; set; }

    /// <summary>Time / Length, unwrapped (2.5 is halfway through the third loop).</summary>
    public float NormalizedTime => Length > 0 ? Time / Length : 1f;

    /// <summary>Where in the clip the pose is, 0..1, after wrapping.</summary>
    public float Phase
    {
        get
        {
            if (Length <= 0) return 1f;
            float t = NormalizedTime;
            switch (Wrap)
            {
                case WrapMode.Loop:
                    return t - MathF.Floor(t);
                case WrapMode.PingPong:
                    float k = t - 2 * MathF.Floor(t / 2);
                    return k <= 1 ? k : 2 - k;
                default:
                    return Math.Clamp(t, 0f, 1f);
            }
        }
    }

    private bool _enabled;

    /// <summary>The player that lists this state (null once replaced) and where in its list.</summary>
    internal ClipPlayer? Owner;
    internal int Index;

    internal float TargetWeight;
    internal float FadeRate;
    internal bool StopWhenFaded;
}

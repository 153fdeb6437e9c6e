namespace Hornwick.Engine.Audio;

/// <summary>
/// One voice of a synthesised sound. The pitch glides from <see cref="StartFrequency"/> to
/// <see cref="EndFrequency"/> over the layer; the envelope rises over <see cref="Attack"/> and
/// falls over the last <see cref="Decay"/> seconds. For noise the frequency is how often the
/// random level changes (0 or less: every sample, a hiss).
/// </summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float StartFrequency { get; init; } = 440f;
    public float EndFrequency { get; init; } = 440f;

    /// <summary>Seconds from the start of the sound until this layer begins.</summary>
    public float Delay { get; init; }

    public float Duration { get; init; } = 0.2f;
    public float Attack { get; init; } = 0.01f;
    public float Decay { get; init; } = 0.05f;
    public float Volume { get; init; } = 1f;

    /// <summary>Pitch wobble: rate in Hz, depth in semitones.</summary>
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }

    /// <summary>Loudness wobble: rate in Hz, depth 0..1.</summary>
    public float TremoloRate { get; init; }
    public float TremoloDepth { get; init; }

    public float End => NonNegative(Delay) + NonNegative(Duration);

    internal static float NonNegative(float v) => float.IsFinite(v) && v > 0 ? v : 0;
}

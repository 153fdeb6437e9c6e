/*
 * Gathers the layers of a sound and works out its length once, on construction, as the latest
 * layer end; SoundSynth sizes its buffer from that. The factory methods build one-layer recipes
 * through the params constructor, which hands on to the main one.
 */
namespace Hornwick.Engine.Audio;

/// <summary>The data a sound is synthesised from: layers mixed together, at an overall volume.</summary>
public sealed class SoundRecipe
{
    public SoundRecipe(IEnumerable<SoundLayer> layers, float volume = 1f)
    {
        Layers = layers.ToArray();
        // NaN is swapped for 0 first because Math.Clamp would let it through; infinity becomes 1.
        Volume = Math.Clamp(float.IsNaN(volume) ? 0 : volume, 0f, 1f);
        float length = 0;
        foreach (var layer in Layers) length = Math.Max(length, layer.End);
        Length = length;
    }

    public SoundRecipe(params SoundLayer[] layers) : this((IEnumerable<SoundLayer>)layers) { }

    public IReadOnlyList<SoundLayer> Layers { get; }
    public float Volume { get; }

    /// <summary>Seconds until the last layer ends.</summary>
    public float Length { get; }

    public static SoundRecipe Tone(Waveform wave, float frequency, float duration, float volume = 1f) =>
        new(new SoundLayer { Wave = wave, StartFrequency = frequency, EndFrequency = frequency, Duration = duration, Volume = volume });

    public static SoundRecipe Sweep(Waveform wave, float fromFrequency, float toFrequency, float duration, float volume = 1f) =>
        new(new SoundLayer { Wave = wave, StartFrequency = fromFrequency, EndFrequency = toFrequency, Duration = duration, Volume = volume });
}

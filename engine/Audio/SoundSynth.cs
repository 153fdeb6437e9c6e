/*
 * Mixes a recipe's layers into one float buffer. Render checks its arguments, sizes the buffer and
 * calls AddLayer for each layer, which adds onto what is already there; the sum is clamped once at
 * the end. For each sample AddLayer takes a value from Wave or its noise generator and scales it
 * by volume, Envelope and tremolo. All working state is local to the call.
 */
namespace Hornwick.Engine.Audio;

/// <summary>
/// Renders a recipe to mono samples in -1..1. Pure and deterministic: the same recipe gives
/// the same samples, so the host can build its sounds at start-up and tests can check them.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 22050;

    /// <summary>Longest sound rendered; recipes are short effects, and a slip in the data must not eat the memory.</summary>
    public const float MaxSeconds = 60f;

    public static float[] Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        if (recipe.Length > MaxSeconds) throw new ArgumentException($"A sound recipe of {recipe.Length} s is longer than {MaxSeconds} s.", nameof(recipe));
        var samples = new float[(int)MathF.Ceiling(recipe.Length * sampleRate)];
        uint seed = 0x9E3779B9u;
        foreach (var layer in recipe.Layers)
        {
            AddLayer(samples, layer, sampleRate, seed, recipe.Volume);
            // The seed steps on for each layer, noise or not, so two noise layers differ;
            // inserting a layer changes the noise of those after it.
            seed = seed * 1664525u + 1013904223u;
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }

    private static void AddLayer(float[] into, SoundLayer layer, int rate, uint seed, float gain)
    {
        float duration = SoundLayer.NonNegative(layer.Duration);
        if (duration <= 0) return;
        int start = (int)(SoundLayer.NonNegative(layer.Delay) * rate);
        // The cap keeps rounding of start and count from writing past the buffer's end.
        int count = Math.Min((int)(duration * rate), into.Length - start);
        var envelope = new Envelope(layer.Attack, layer.Decay, duration);
        // At least 1 Hz, since the glide divides by f0 and takes a power of the ratio.
        float f0 = Math.Max(1f, layer.StartFrequency), f1 = Math.Max(1f, layer.EndFrequency);
        double phase = 0, heldPhase = 0;
        // Xorshift started from 0 would stay at 0.
        uint noise = seed == 0 ? 1u : seed;
        float held = 0;
        float volume = Math.Clamp(layer.Volume, 0f, 1f) * gain;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / rate;
            float u = t / duration;
            // Glides by equal ratios, not equal steps: 440 to 880 Hz passes about 622 halfway, not
            // 660.
            float freq = f0 * MathF.Pow(f1 / f0, u);
            if (layer.VibratoDepth != 0) freq *= MathF.Pow(2f, layer.VibratoDepth * MathF.Sin(2 * MathF.PI * layer.VibratoRate * t) / 12f);
            // Phase is accumulated, in turns, so the wave stays continuous while the pitch
            // changes.
            phase += freq / rate;
            phase -= Math.Floor(phase);
            float v;
            if (layer.Wave == Waveform.Noise)
            {
                // Tests the raw StartFrequency because f0 is already raised to 1. At 0 or less
                // this adds a whole turn, giving a new level every sample.
                heldPhase += (layer.StartFrequency > 0 ? freq : rate) / rate;
                if (heldPhase >= 1 || i == 0)
                {
                    heldPhase -= Math.Floor(heldPhase);
                    noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                    held = noise / (float)uint.MaxValue * 2f - 1f;
                }
                v = held;
            }
            else
            {
                v = Wave(layer.Wave, (float)phase);
            }
            // Only ever lowers the loudness: depth 0.5 swings between 1 and 0.5.
            float tremolo = layer.TremoloDepth > 0
                ? 1f - Math.Clamp(layer.TremoloDepth, 0f, 1f) * 0.5f * (1f + MathF.Sin(2 * MathF.PI * layer.TremoloRate * t))
                : 1f;
            into[start + i] += v * volume * envelope.At(t) * tremolo;
        }
    }

    private static float Wave(Waveform wave, float p) => wave switch
    {
        Waveform.Square => p < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * p - 1f,
        Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
        _ => MathF.Sin(2 * MathF.PI * p),
    };

    /// <summary>Linear rise and fall; when both do not fit in the layer they shrink in proportion.</summary>
    private readonly struct Envelope
    {
        private readonly float _attack, _decay, _duration;

        public Envelope(float attack, float decay, float duration)
        {
            attack = Math.Max(0, attack);
            decay = Math.Max(0, decay);
            // Attack 0.1 and decay 0.3 in a 0.2 s layer give a fit of 0.5, so 0.05 and 0.15.
            float fit = attack + decay > duration ? duration / (attack + decay) : 1f;
            (_attack, _decay, _duration) = (attack * fit, decay * fit, duration);
        }

        public float At(float t)
        {
            float rise = _attack > 0 ? Math.Min(1f, t / _attack) : 1f;
            float fall = _decay > 0 ? Math.Min(1f, (_duration - t) / _decay) : 1f;
            return Math.Max(0f, Math.Min(rise, fall));
        }
    }
}

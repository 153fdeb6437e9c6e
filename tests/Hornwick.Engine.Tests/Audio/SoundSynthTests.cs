/*
 * Checks that sound recipes render to the right samples and that samples encode to a valid WAV
 * image. SoundSynth turns a recipe and a sample rate into floats from -1 to 1, and WavEncoder
 * turns such floats into bytes; the two are tested apart. Low, round sample rates keep the
 * expected sample counts easy to work out.
 */
using System.Buffers.Binary;
using Hornwick.Engine.Audio;

namespace Hornwick.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Layer_sounds_only_inside_its_window_and_within_its_volume(Waveform wave)
    {
        var recipe = new SoundRecipe(new SoundLayer { Wave = wave, StartFrequency = 300, EndFrequency = 600, Delay = 0.1f, Duration = 0.2f, Volume = 0.5f });
        var samples = SoundSynth.Render(recipe, 10000);

        Assert.Equal(0.3f, recipe.Length, 4);
        Assert.Equal(3000, samples.Length);
        // At 10000 samples a second the 0.1 s delay is 1000 silent samples, and the 0.2 s of sound
        // makes 3000 in all.
        Assert.All(samples[..1000], v => Assert.Equal(0f, v));
        Assert.All(samples, v => Assert.InRange(v, -0.5001f, 0.5001f));
        float peak = samples[1000..].Max(MathF.Abs);
        // The lower bound catches a wave that is silent or far too quiet; the extra 0.0001 is room
        // for rounding.
        Assert.InRange(peak, 0.3f, 0.5001f);
        Assert.Equal(samples, SoundSynth.Render(recipe, 10000)); // the same recipe always sounds the same
    }

    [Fact]
    public void Rising_sweep_crosses_zero_more_often_at_its_end()
    {
        var samples = SoundSynth.Render(SoundRecipe.Sweep(Waveform.Sine, 200, 800, 1f), 20000);
        // Counts changes of sign between neighbouring samples; a sample of exactly zero counts as
        // positive.
        int Crossings(ReadOnlySpan<float> s)
        {
            int n = 0;
            for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 != s[i] < 0) n++;
            return n;
        }
        // Both windows last 0.1 s, centred on 0.1 s and 0.9 s, so their counts compare directly.
        int early = Crossings(samples.AsSpan(1000, 2000)), late = Crossings(samples.AsSpan(17000, 2000));
        Assert.InRange((float)late / early, 2.5f, 5f); // 200→800 Hz glides geometrically: ~3.3× by the last tenth
    }

    [Fact]
    public void Loud_layers_are_limited_rather_than_wrapping()
    {
        // Three identical layers add up in step. With no attack or decay the wave is at full
        // height throughout, and the sum must stop at exactly 1 and -1.
        var loud = new SoundLayer { Wave = Waveform.Square, StartFrequency = 100, EndFrequency = 100, Duration = 0.1f, Attack = 0, Decay = 0 };
        var samples = SoundSynth.Render(new SoundRecipe(loud, loud, loud), 8000);
        Assert.Equal(1f, samples.Max());
        Assert.Equal(-1f, samples.Min());
    }

    [Fact]
    public void Broken_layer_timings_are_treated_as_zero_and_overlong_recipes_are_refused()
    {
        // NaN, infinity and -1 all count as 0, so the recipe lasts as long as its one usable
        // duration: 0.1 s, or 1000 samples.
        var broken = new SoundLayer { Delay = float.NaN, Duration = float.PositiveInfinity };
        var ok = new SoundLayer { Delay = -1, Duration = 0.1f };
        var recipe = new SoundRecipe(broken, ok);
        Assert.Equal(0.1f, recipe.Length, 4);
        Assert.Equal(1000, SoundSynth.Render(recipe, 10000).Length);
        Assert.Throws<ArgumentException>(() => SoundSynth.Render(SoundRecipe.Tone(Waveform.Sine, 440, 600f)));
    }

    [Fact]
    public void Wav_image_has_a_pcm_header_and_the_samples_in_16_bits()
    {
        var wav = WavEncoder.Encode([0f, 1f, -1f, 0.5f, float.NaN, 7f], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size leaves out the first 8 bytes. Offset 24 holds the sample rate and offset
        // 40 the data size, 6 samples × 2 bytes = 12; the samples begin at 44.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var pcm = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Samples are scaled by 32767 and rounded, so 0.5 gives 16384 and -1 gives -32767. NaN
        // becomes 0 and 7 is held at full scale.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 0, 32767 }, pcm);
    }
}

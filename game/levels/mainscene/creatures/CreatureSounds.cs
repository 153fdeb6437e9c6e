/*
 * Builds the two synthesised voices of an animal, dividing each pitch by the body scale so that
 * larger animals sound deeper; the scale must be above 0.
 */
using Hornwick.Engine.Audio;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>Growls and yelps, pitched by body size.</summary>
public static class CreatureSounds
{
    /// <summary>
    /// At scale 2 the growl sweeps from 75 down to 45.
    /// </summary>
    public static AudioClip Growl(float scale) => new("growl", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Saw, StartFrequency = 150 / scale, EndFrequency = 90 / scale, Duration = 0.35f, Attack = 0.03f, Decay = 0.15f, Volume = 0.35f, VibratoRate = 18, VibratoDepth = 0.08f }));

    public static AudioClip Yelp(float scale) => new("hurt", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Square, StartFrequency = 900 / scale, EndFrequency = 420 / scale, Duration = 0.18f, Attack = 0.01f, Decay = 0.1f, Volume = 0.3f }));
}

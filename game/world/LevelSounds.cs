using Hornwick.Engine.Audio;

namespace Hornwick.Game.Ambience;

/// <summary>The level's sounds, synthesised by the host from these recipes.</summary>
public static class LevelSounds
{
    public static AudioClip Click() => new("click", SoundRecipe.Sweep(Waveform.Square, 1400, 900, 0.05f, 0.5f));

    public static AudioClip Eating() => new("eat", new SoundRecipe(
        Crunch(0f), Crunch(0.18f), Crunch(0.36f), Crunch(0.54f)));

    public static AudioClip Drink() => new("drink gulp", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 320, EndFrequency = 180, Duration = 0.16f, Volume = 0.7f },
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 300, EndFrequency = 170, Delay = 0.3f, Duration = 0.16f, Volume = 0.7f }));

    public static AudioClip Urinate() => new("urinate", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 0, Duration = 1.6f, Attack = 0.2f, Decay = 0.4f, Volume = 0.35f, TremoloRate = 7, TremoloDepth = 0.3f }));

    public static AudioClip Running() => new("footstep run", new SoundRecipe(
        Step(0f), Step(0.28f), Step(0.56f), Step(0.84f)));

    public static AudioClip Success() => new("success fanfare", new SoundRecipe(
        Note(523, 0f, 0.18f), Note(659, 0.18f, 0.18f), Note(784, 0.36f, 0.18f), Note(1047, 0.54f, 0.6f)));

    public static AudioClip Failure() => new("failure sting", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Saw, StartFrequency = 330, EndFrequency = 110, Duration = 1.1f, Decay = 0.5f, Volume = 0.5f, VibratoRate = 6, VibratoDepth = 0.4f }));

    public static AudioClip NightCrickets() => new("night crickets", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 4200, EndFrequency = 4200, Duration = 2.8f, Attack = 0.3f, Decay = 0.6f, Volume = 0.18f, TremoloRate = 18, TremoloDepth = 0.9f },
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 3700, EndFrequency = 3700, Delay = 0.4f, Duration = 2.2f, Attack = 0.3f, Decay = 0.6f, Volume = 0.12f, TremoloRate = 22, TremoloDepth = 0.9f }));

    /// <summary>A dry crack with a hollow knock under it, then the splinters' rattle.</summary>
    public static AudioClip WoodBreak() => new("wood break", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 1400, EndFrequency = 300, Duration = 0.3f, Attack = 0.001f, Decay = 0.25f, Volume = 0.75f },
        new SoundLayer { Wave = Waveform.Square, StartFrequency = 150, EndFrequency = 60, Duration = 0.12f, Attack = 0.001f, Decay = 0.08f, Volume = 0.4f },
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 2200, EndFrequency = 700, Delay = 0.12f, Duration = 0.16f, Decay = 0.12f, Volume = 0.45f }));

    /// <summary>A hollow rush of air with a low echo under it: going through a cave.</summary>
    public static AudioClip CaveWhoosh() => new("cave whoosh", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 500, EndFrequency = 150, Duration = 0.9f, Attack = 0.25f, Decay = 0.5f, Volume = 0.5f },
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 110, EndFrequency = 70, Delay = 0.1f, Duration = 0.8f, Attack = 0.2f, Decay = 0.5f, Volume = 0.35f, TremoloRate = 5, TremoloDepth = 0.4f }));

    private static SoundLayer Crunch(float at) =>
        new() { Wave = Waveform.Noise, StartFrequency = 900, EndFrequency = 400, Delay = at, Duration = 0.09f, Decay = 0.06f, Volume = 0.5f };

    private static SoundLayer Step(float at) =>
        new() { Wave = Waveform.Noise, StartFrequency = 300, EndFrequency = 120, Delay = at, Duration = 0.07f, Decay = 0.05f, Volume = 0.45f };

    private static SoundLayer Note(float hz, float at, float length) =>
        new() { Wave = Waveform.Triangle, StartFrequency = hz, EndFrequency = hz, Delay = at, Duration = length, Decay = length * 0.5f, Volume = 0.55f };
}

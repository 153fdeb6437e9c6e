/*
 * Builds the level's sounds as AudioClips, each a name plus a recipe of synthesised layers, with
 * no recorded audio. A layer's Delay places it on the clip's own timeline, so layers with spaced
 * delays play in turn and those whose times overlap sound together. Crunch, Step and Note make the
 * layers of the repeated patterns, while other sounds spell theirs out. Nothing is cached and no
 * state is shared: each call returns a new clip, so a caller that plays a sound often should keep
 * the one it got.
 */
using Hornwick.Engine.Audio;

namespace Hornwick.Game.Ambience;

/// <summary>The level's sounds, synthesised by the host from these recipes.</summary>
public static class LevelSounds
{
    /// <summary>
    /// One falling sweep is enough here, so the recipe comes from Sweep instead of a list of
    /// layers. Refused is made the same way but starts at 180 rather than 1400, which keeps the two
    /// apart by ear.
    /// </summary>
    public static AudioClip Click() => new("click", SoundRecipe.Sweep(Waveform.Square, 1400, 900, 0.05f, 0.5f));

    /// <summary>
    /// Bites start 0.18 s apart and last 0.09 s each, so an equal silence separates them; the last
    /// ends at 0.63 s.
    /// </summary>
    public static AudioClip Eating() => new("eat", new SoundRecipe(
        Crunch(0f), Crunch(0.18f), Crunch(0.36f), Crunch(0.54f)));

    /// <summary>
    /// Two falling gulps: the first ends at 0.16 s and the second starts at 0.3 s, slightly lower,
    /// so they are heard as separate swallows.
    /// </summary>
    public static AudioClip Drink() => new("drink gulp", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 320, EndFrequency = 180, Duration = 0.16f, Volume = 0.7f },
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 300, EndFrequency = 170, Delay = 0.3f, Duration = 0.16f, Volume = 0.7f }));

    /// <summary>
    /// A single noise layer; Attack and Decay take 0.6 s of its 1.6 s, and the tremolo keeps the
    /// steady hiss from sounding flat.
    /// </summary>
    public static AudioClip Urinate() => new("urinate", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 0, Duration = 1.6f, Attack = 0.2f, Decay = 0.4f, Volume = 0.35f, TremoloRate = 7, TremoloDepth = 0.3f }));

    /// <summary>
    /// The fourth step ends at 0.84 + 0.07 = 0.91 s, inside the 1.3 s of SoundEffects.RunningGap.
    /// Adding steps or widening their spacing past that gap would let throttled plays overlap.
    /// </summary>
    public static AudioClip Running() => new("footstep run", new SoundRecipe(
        Step(0f), Step(0.28f), Step(0.56f), Step(0.84f)));

    /// <summary>
    /// A rising major chord, C, E, G and the C above. Each note starts just as the one before ends,
    /// and the last is held to 1.14 s. LevelUp instead overlaps its notes by 0.02 s for a quicker
    /// run.
    /// </summary>
    public static AudioClip Success() => new("success fanfare", new SoundRecipe(
        Note(523, 0f, 0.18f), Note(659, 0.18f, 0.18f), Note(784, 0.36f, 0.18f), Note(1047, 0.54f, 0.6f)));

    /// <summary>
    /// The pitch slides down to a third of its start, 330 to 110, the reverse of the rise in
    /// Success.
    /// </summary>
    public static AudioClip Failure() => new("failure sting", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Saw, StartFrequency = 330, EndFrequency = 110, Duration = 1.1f, Decay = 0.5f, Volume = 0.5f, VibratoRate = 6, VibratoDepth = 0.4f }));

    /// <summary>
    /// Equal start and end frequencies hold each chirp's pitch. The second voice runs from 0.4 to
    /// 2.6 s, within the first's 2.8 s, and its different tremolo rate keeps the two from pulsing
    /// in step.
    /// </summary>
    public static AudioClip NightCrickets() => new("night crickets", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 4200, EndFrequency = 4200, Duration = 2.8f, Attack = 0.3f, Decay = 0.6f, Volume = 0.18f, TremoloRate = 18, TremoloDepth = 0.9f },
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 3700, EndFrequency = 3700, Delay = 0.4f, Duration = 2.2f, Attack = 0.3f, Decay = 0.6f, Volume = 0.12f, TremoloRate = 22, TremoloDepth = 0.9f }));

    /// <summary>A dry crack with a hollow knock under it, then the splinters' rattle.</summary>
    public static AudioClip WoodBreak() => new("wood break", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 1400, EndFrequency = 300, Duration = 0.3f, Attack = 0.001f, Decay = 0.25f, Volume = 0.75f },
        new SoundLayer { Wave = Waveform.Square, StartFrequency = 150, EndFrequency = 60, Duration = 0.12f, Attack = 0.001f, Decay = 0.08f, Volume = 0.4f },
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 2200, EndFrequency = 700, Delay = 0.12f, Duration = 0.16f, Decay = 0.12f, Volume = 0.45f }));

    /// <summary>A bright rising run of notes: a level gained.</summary>
    public static AudioClip LevelUp() => new("level up", new SoundRecipe(
        Note(587, 0f, 0.12f), Note(740, 0.1f, 0.12f), Note(880, 0.2f, 0.12f), Note(1175, 0.3f, 0.45f)));

    /// <summary>A soft shimmer: a skill used.</summary>
    public static AudioClip SkillCast() => new("skill", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 600, EndFrequency = 1400, Duration = 0.35f, Attack = 0.02f, Decay = 0.25f, Volume = 0.45f, VibratoRate = 12, VibratoDepth = 0.3f }));

    /// <summary>A dull low knock: a skill not ready.</summary>
    public static AudioClip Refused() => new("refused", SoundRecipe.Sweep(Waveform.Square, 180, 140, 0.08f, 0.35f));

    /// <summary>Two short yaps.</summary>
    public static AudioClip Bark() => new("bark", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Saw, StartFrequency = 700, EndFrequency = 380, Duration = 0.09f, Attack = 0.005f, Decay = 0.06f, Volume = 0.5f },
        new SoundLayer { Wave = Waveform.Saw, StartFrequency = 760, EndFrequency = 400, Delay = 0.18f, Duration = 0.09f, Attack = 0.005f, Decay = 0.06f, Volume = 0.5f }));

    /// <summary>A dry rasp and a snap: thorns catching the coat.</summary>
    public static AudioClip ThornScratch() => new("thorn scratch", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 3200, EndFrequency = 1400, Duration = 0.25f, Attack = 0.005f, Decay = 0.2f, Volume = 0.55f, TremoloRate = 30, TremoloDepth = 0.6f },
        new SoundLayer { Wave = Waveform.Square, StartFrequency = 900, EndFrequency = 500, Delay = 0.2f, Duration = 0.05f, Decay = 0.04f, Volume = 0.3f }));

    /// <summary>An angry buzz closing in, and the sting.</summary>
    public static AudioClip WaspSting() => new("wasp sting", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Saw, StartFrequency = 210, EndFrequency = 260, Duration = 0.6f, Attack = 0.1f, Decay = 0.2f, Volume = 0.4f, VibratoRate = 35, VibratoDepth = 0.2f },
        new SoundLayer { Wave = Waveform.Square, StartFrequency = 1800, EndFrequency = 900, Delay = 0.45f, Duration = 0.08f, Decay = 0.06f, Volume = 0.4f }));

    /// <summary>A hollow rush of air with a low echo under it: going through a cave.</summary>
    public static AudioClip CaveWhoosh() => new("cave whoosh", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, StartFrequency = 500, EndFrequency = 150, Duration = 0.9f, Attack = 0.25f, Decay = 0.5f, Volume = 0.5f },
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 110, EndFrequency = 70, Delay = 0.1f, Duration = 0.8f, Attack = 0.2f, Decay = 0.5f, Volume = 0.35f, TremoloRate = 5, TremoloDepth = 0.4f }));

    /// <summary>
    /// Only the start time varies; a Duration longer than the spacing used in Eating would run the
    /// bites together.
    /// </summary>
    private static SoundLayer Crunch(float at) =>
        new() { Wave = Waveform.Noise, StartFrequency = 900, EndFrequency = 400, Delay = at, Duration = 0.09f, Decay = 0.06f, Volume = 0.5f };

    /// <summary>
    /// Lower and shorter than Crunch, which makes the same kind of noise burst read as a thud.
    /// </summary>
    private static SoundLayer Step(float at) =>
        new() { Wave = Waveform.Noise, StartFrequency = 300, EndFrequency = 120, Delay = at, Duration = 0.07f, Decay = 0.05f, Volume = 0.45f };

    /// <summary>
    /// Decay scales with the length, so short and long notes keep the same shape: 0.12 s gives 0.06
    /// s, and 0.6 s gives 0.3 s.
    /// </summary>
    private static SoundLayer Note(float hz, float at, float length) =>
        new() { Wave = Waveform.Triangle, StartFrequency = hz, EndFrequency = hz, Delay = at, Duration = length, Decay = length * 0.5f, Volume = 0.55f };
}

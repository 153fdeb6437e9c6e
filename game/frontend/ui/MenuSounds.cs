using Hornwick.Engine.Audio;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>The menus' button click, synthesised: a short bright tick with a soft body.</summary>
public static class MenuSounds
{
    public static AudioClip Click() => new("click", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Square, StartFrequency = 1800, EndFrequency = 900, Duration = 0.03f, Attack = 0.002f, Decay = 0.02f, Volume = 0.35f },
        new SoundLayer { Wave = Waveform.Sine, StartFrequency = 660, EndFrequency = 440, Duration = 0.08f, Attack = 0.003f, Decay = 0.06f, Volume = 0.6f }));
}

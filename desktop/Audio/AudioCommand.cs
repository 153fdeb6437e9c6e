using Hornwick.Engine.Audio;

namespace Hornwick.Desktop.Audio;

internal enum AudioCommandKind
{
    Preload,
    Play,
    Stop,
    OneShot,
    SetVolume,
}

/// <summary>One sound event on its way from the game's thread to the audio thread. A struct: sending one allocates nothing.</summary>
internal readonly record struct AudioCommand(AudioCommandKind Kind, long SourceId, AudioClip? Clip, SoundRecipe? Recipe, float Volume, bool Loop);

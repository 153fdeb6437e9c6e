using Hornwick.Engine.Audio;

namespace Hornwick.Desktop.Audio;

/// <summary>What the audio thread does with each command; only that thread calls it.</summary>
internal interface IAudioMixer : IDisposable
{
    void Preload(SoundRecipe recipe);
    void Play(long sourceId, AudioClip clip, float volume, bool loop);
    void Stop(long sourceId);
    void OneShot(AudioClip clip, float volume);
    void SetVolume(long sourceId, float volume);

    /// <summary>Keep streamed sounds fed; called every few milliseconds.</summary>
    void Feed();
}

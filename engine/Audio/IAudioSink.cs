namespace Hornwick.Engine.Audio;

/// <summary>
/// Where sound events go: the host's mixer. Volumes arrive final, master volume included.
/// Play on a source that still sounds replaces its sound.
/// </summary>
public interface IAudioSink
{
    void Play(long sourceId, AudioClip clip, float volume, bool loop);
    void Stop(long sourceId);
    void OneShot(AudioClip clip, float volume);

    /// <summary>A playing source's volume changed (its own or the master volume).</summary>
    void SetVolume(long sourceId, float volume);
}

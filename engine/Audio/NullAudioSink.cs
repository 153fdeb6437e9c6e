namespace Hornwick.Engine.Audio;

/// <summary>A sink that plays nothing: the default until the host registers its own.</summary>
public sealed class NullAudioSink : IAudioSink
{
    public void Play(long sourceId, AudioClip clip, float volume, bool loop) { }
    public void Stop(long sourceId) { }
    public void OneShot(AudioClip clip, float volume) { }
    public void SetVolume(long sourceId, float volume) { }
}

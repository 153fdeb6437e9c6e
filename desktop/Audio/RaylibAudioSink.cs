using Hornwick.Engine.Audio;

namespace Hornwick.Desktop.Audio;

/// <summary>
/// The game's sound output: with a device, its events go to the audio thread, which plays them through the
/// device; without one every call is a no-op and the game plays silently.
/// </summary>
internal sealed class RaylibAudioSink : IAudioSink, IDisposable
{
    private readonly AudioThread? _thread;

    public RaylibAudioSink(bool deviceReady, Action<string>? log = null)
    {
        DeviceReady = deviceReady;
        if (deviceReady) _thread = new AudioThread(new RaylibMixer(), log);
    }

    public bool DeviceReady { get; }

    /// <summary>Synthesise and load a recipe ahead of its first play; the audio thread does the work.</summary>
    public void Preload(SoundRecipe recipe) => _thread?.Preload(recipe);

    public void Play(long sourceId, AudioClip clip, float volume, bool loop) => _thread?.Play(sourceId, clip, volume, loop);
    public void Stop(long sourceId) => _thread?.Stop(sourceId);
    public void OneShot(AudioClip clip, float volume) => _thread?.OneShot(clip, volume);
    public void SetVolume(long sourceId, float volume) => _thread?.SetVolume(sourceId, volume);

    /// <summary>Once per frame, on the game's thread.</summary>
    public void Update() => _thread?.Update();

    /// <summary>Before the device closes: the audio thread ends and frees every sound.</summary>
    public void Dispose() => _thread?.Dispose();
}

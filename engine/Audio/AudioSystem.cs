using Hornwick.Engine.Core;

namespace Hornwick.Engine.Audio;

/// <summary>
/// Hands sound events to the host's sink with final volumes (source × one-shot × master),
/// keeps looping sounds' volumes current, and records recent events for tests.
/// </summary>
public sealed class AudioSystem
{
    private const int KeepEvents = 1024;
    private readonly World _world;
    // Both sized up front: growing them in play would be garbage at an arbitrary later frame.
    private readonly List<AudioEvent> _events = new(KeepEvents);
    private readonly List<(AudioSource Source, float Sent)> _sounding = new(64);
    private long _nextSourceId;

    internal AudioSystem(World world) => _world = world;

    /// <summary>The host's mixer; a silent sink until one is registered.</summary>
    public IAudioSink Sink { get; set; } = new NullAudioSink();

    /// <summary>The player's master volume, kept in the user settings.</summary>
    public float MasterVolume
    {
        get => _world.Settings.MasterVolume;
        set => _world.Settings.MasterVolume = value;
    }

    /// <summary>Recent events, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    public void ClearEvents() => _events.Clear();

    internal long NextSourceId() => ++_nextSourceId;

    internal void Play(AudioSource source, AudioClip clip, bool loop)
    {
        long id = source.EnsureId(this);
        float volume = source.Volume * MasterVolume;
        Forget(source);
        _sounding.Add((source, volume));
        Record(AudioEventKind.Play, id, clip, volume, loop);
        try
        {
            Sink.Play(id, clip, volume, loop);
        }
        catch (Exception e) when (Swallowed(e))
        {
        }
    }

    internal void Stop(AudioSource source)
    {
        Forget(source);
        long id = source.SourceId;
        Record(AudioEventKind.Stop, id, null, 0, false);
        try
        {
            Sink.Stop(id);
        }
        catch (Exception e) when (Swallowed(e))
        {
        }
    }

    internal void OneShot(AudioSource source, AudioClip clip, float volume)
    {
        float final = volume * source.Volume * MasterVolume;
        Record(AudioEventKind.OneShot, source.EnsureId(this), clip, final, false);
        try
        {
            Sink.OneShot(clip, final);
        }
        catch (Exception e) when (Swallowed(e))
        {
        }
    }

    /// <summary>End of frame: drop finished sounds, pass on volume changes of the ones still playing.</summary>
    internal void EndFrame()
    {
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            var (source, sent) = _sounding[i];
            if (!source.IsPlaying)
            {
                _sounding.RemoveAt(i);
                continue;
            }
            float now = source.Volume * MasterVolume;
            if (now == sent) continue;
            _sounding[i] = (source, now);
            long id = source.SourceId;
            Record(AudioEventKind.SetVolume, id, source.Clip, now, source.Loop);
            try
            {
                Sink.SetVolume(id, now);
            }
            catch (Exception e) when (Swallowed(e))
            {
            }
        }
    }

    private void Forget(AudioSource source)
    {
        for (int i = _sounding.Count - 1; i >= 0; i--)
            if (_sounding[i].Source == source) _sounding.RemoveAt(i);
    }

    private void Record(AudioEventKind kind, long id, AudioClip? clip, float volume, bool loop)
    {
        if (_events.Count >= KeepEvents) _events.RemoveRange(0, KeepEvents / 2);
        _events.Add(new AudioEvent(kind, id, clip, volume, loop, _world.Time.FrameCount));
    }

    // A failing mixer means silence, never a stopped game. Each call to the sink has its own try
    // rather than a shared wrapper taking a lambda: a closure per sound per frame is garbage in play.
    private bool Swallowed(Exception e)
    {
        _world.Log.Write($"Sound output failed: {e.Message}");
        return !_world.RethrowComponentFaults;
    }
}

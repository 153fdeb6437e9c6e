using Hornwick.Engine.Audio;

namespace Hornwick.Desktop.Audio;

/// <summary>
/// The game's sound events, carried out on a thread of their own: the game's thread only writes small commands
/// into a lock-free ring and never waits on the device, its decoding or its locks. The thread runs the commands
/// in order, feeds streamed loops every few milliseconds, and frees the mixer's sounds when it ends.
/// A failing mixer means silence, never a stopped game: faults and dropped commands reach the log at the next frame.
/// </summary>
internal sealed class AudioThread : IAudioSink, IDisposable
{
    public const int FeedMilliseconds = 4;
    private const int JoinMilliseconds = 3000;

    private readonly IAudioMixer _mixer;
    private readonly AudioCommandRing _ring;
    private readonly Thread _thread;
    private readonly AutoResetEvent _wake = new(false);
    private readonly Action<string>? _log;
    private volatile bool _stopping;
    private bool _written, _disposed;
    private int _dropped;
    private string? _fault;
    private long _handled;

    public AudioThread(IAudioMixer mixer, Action<string>? log = null, int capacity = 4096)
    {
        _mixer = mixer;
        _log = log;
        _ring = new AudioCommandRing(capacity);
        _thread = new Thread(Run) { Name = "Hornwick audio", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Commands the thread has carried out (or failed) so far.</summary>
    public long Handled => Interlocked.Read(ref _handled);

    /// <summary>Commands written that the thread has not yet taken.</summary>
    public int Waiting => _ring.Count;

    public void Preload(SoundRecipe recipe) => Send(new AudioCommand(AudioCommandKind.Preload, 0, null, recipe, 1f, false));
    public void Play(long sourceId, AudioClip clip, float volume, bool loop) => Send(new AudioCommand(AudioCommandKind.Play, sourceId, clip, null, volume, loop));
    public void Stop(long sourceId) => Send(new AudioCommand(AudioCommandKind.Stop, sourceId, null, null, 0f, false));
    public void OneShot(AudioClip clip, float volume) => Send(new AudioCommand(AudioCommandKind.OneShot, 0, clip, null, volume, false));
    public void SetVolume(long sourceId, float volume) => Send(new AudioCommand(AudioCommandKind.SetVolume, sourceId, null, null, volume, false));

    /// <summary>Once per frame, on the game's thread: wake the audio thread for what this frame sent, and log its troubles.</summary>
    public void Update()
    {
        if (_written)
        {
            _written = false;
            _wake.Set();
        }
        if (_dropped > 0)
        {
            _log?.Invoke($"Sound output fell behind: {_dropped} sound events were dropped.");
            _dropped = 0;
        }
        if (Interlocked.Exchange(ref _fault, null) is { } fault) _log?.Invoke($"Sound output failed: {fault}");
    }

    private void Send(in AudioCommand command)
    {
        if (_disposed) return;
        if (_ring.TryWrite(command)) _written = true;
        else _dropped++;
    }

    private void Run()
    {
        try
        {
            while (!_stopping)
            {
                _wake.WaitOne(FeedMilliseconds);
                Drain();
                try
                {
                    _mixer.Feed();
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref _fault, e.Message, null);
                }
            }
            Drain();
        }
        finally
        {
            try
            {
                _mixer.Dispose();
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _fault, e.Message, null);
            }
        }
    }

    private void Drain()
    {
        while (_ring.TryRead(out var c))
        {
            try
            {
                Carry(c);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _fault, e.Message, null);
            }
            Interlocked.Increment(ref _handled);
        }
    }

    private void Carry(in AudioCommand c)
    {
        switch (c.Kind)
        {
            case AudioCommandKind.Preload: _mixer.Preload(c.Recipe!); break;
            case AudioCommandKind.Play: _mixer.Play(c.SourceId, c.Clip!, c.Volume, c.Loop); break;
            case AudioCommandKind.Stop: _mixer.Stop(c.SourceId); break;
            case AudioCommandKind.OneShot: _mixer.OneShot(c.Clip!, c.Volume); break;
            case AudioCommandKind.SetVolume: _mixer.SetVolume(c.SourceId, c.Volume); break;
        }
    }

    /// <summary>Let the thread finish what was sent, free the mixer's sounds and end; the device may be closed after this.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stopping = true;
        _wake.Set();
        if (!_thread.Join(JoinMilliseconds)) _log?.Invoke("The sound thread did not end in time.");
        else _wake.Dispose();
    }
}

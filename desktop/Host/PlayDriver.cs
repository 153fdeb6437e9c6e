using Hornwick.Desktop.Cli;
using Hornwick.Desktop.Input;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Replay;
using Hornwick.Engine.Storage;
using Hornwick.Game.Diagnostics;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Where each logic step's input comes from and where it goes: live play, play that is also recorded
/// (--record), or a recording played back (--replay), which starts from the recorded seed, settings
/// and saved progress and never touches the player's own.
/// </summary>
internal sealed class PlayDriver : IDisposable
{
    public const int MaxDifferencesShown = 20;

    private readonly Recorder? _recorder;
    private readonly Replayer? _replayer;
    private readonly string? _path;
    private readonly TextWriter _stdout;
    private int _shown;

    private PlayDriver(ulong seed, string scene, bool piloted, IProgressStore store, UserSettings settings, IHostServices host, TextWriter stdout,
        Recorder? recorder = null, Replayer? replayer = null, string? path = null)
    {
        (Seed, Scene, Piloted, Store, Settings, Host, _stdout) = (seed, scene, piloted, store, settings, host, stdout);
        (_recorder, _replayer, _path) = (recorder, replayer, path);
        if (replayer != null) replayer.Differed += ShowDifference;
    }

    public ulong Seed { get; }
    public string Scene { get; }

    /// <summary>The autopilot plays this run: asked for, or the recording being replayed was played by it.</summary>
    public bool Piloted { get; }
    public IProgressStore Store { get; }
    public UserSettings Settings { get; }
    public IHostServices Host { get; }
    public bool IsReplay => _replayer != null;

    /// <summary>Null (after one log line, which reaches standard error too) when the recording cannot be read or written.</summary>
    public static PlayDriver? Create(HostOptions options, string scene, bool piloted, HostSession session, IHostServices host, TextWriter stdout)
    {
        try
        {
            if (options.Replay is { } replay)
            {
                var replayer = new Replayer(RecordingFiles.OpenForReplay(replay), host, GameStateHash.Of);
                var h = replayer.Header;
                return new PlayDriver(h.Seed, h.Scene, h.Piloted, h.NewStore(), h.NewSettings(), replayer.Host, stdout, replayer: replayer, path: replay);
            }
            ulong seed = options.Seed ?? (ulong)Environment.TickCount64;
            if (options.Record is not { } record) return new PlayDriver(seed, scene, piloted, session.Store, session.User, host, stdout);
            var header = RecordingHeader.Of(seed, scene, session.User, session.Store, host, piloted);
            var recorder = new Recorder(RecordingFiles.Create(record), header, host, GameStateHash.Of);
            session.Log.Write($"Recording this run to {record} (seed {seed}).");
            return new PlayDriver(seed, scene, piloted, session.Store, session.User, recorder.Host, stdout, recorder: recorder, path: record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            session.Log.Write(RecordingFiles.Problem(options, e));
            return null;
        }
    }

    /// <summary>
    /// One logic step; false when a replay has run out of recorded steps. The autopilot's <paramref name="pilot"/>
    /// frame (on --autopilot, and in a played bench) gives its own input.
    /// </summary>
    public bool Step(World world, InputCollector input, InputFrame? pilot = null)
    {
        var frame = pilot ?? input.ForStep();
        bool stepped = true;
        if (_replayer != null) stepped = _replayer.Step(world);
        else if (_recorder != null) _recorder.Step(world, frame);
        else world.Step(Replayer.StepSeconds, frame);
        input.StepTaken();
        return stepped;
    }

    /// <summary>The closing lines; the exit code is non-zero when a replay did not reach the recorded state.</summary>
    public int Finish()
    {
        if (_replayer != null)
        {
            _stdout.WriteLine(_replayer.Summary());
            return _replayer.Differences == 0 ? 0 : GameHost.ExitReplayDiffers;
        }
        if (_recorder != null)
        {
            _recorder.Dispose();
            _stdout.WriteLine($"recording: {_recorder.Steps} steps to {_path}, seed {Seed}, final state hash {_recorder.LastHash:x16}");
        }
        return 0;
    }

    public void Dispose()
    {
        _recorder?.Dispose();
        _replayer?.Dispose();
    }

    private void ShowDifference(int step, ulong recorded, ulong replayed)
    {
        if (++_shown <= MaxDifferencesShown) _stdout.WriteLine($"replay: step {step} differs: recorded {recorded:x16}, replayed {replayed:x16}");
        else if (_shown == MaxDifferencesShown + 1) _stdout.WriteLine("replay: more steps differ; the summary counts them");
    }
}

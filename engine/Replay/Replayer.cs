using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Engine.Replay;

/// <summary>
/// Plays a recording back step by step and compares each step's state hash with the recorded one.
/// Build the world from <see cref="Header"/> (its seed, store and settings) with <see cref="Host"/>,
/// load <see cref="RecordingHeader.Scene"/>, then call <see cref="Step"/> until it returns false.
/// </summary>
public sealed class Replayer : IDisposable
{
    /// <summary>The game's fixed logic step, the one every run is recorded with.</summary>
    public const float StepSeconds = 1f / 60f;

    private readonly RecordingReader _reader;
    private readonly Func<World, ulong> _hash;
    private readonly StepRecord _step = new();
    private readonly ReplayHost _host;

    public Replayer(Stream recording, IHostServices host, Func<World, ulong> hash)
    {
        _reader = new RecordingReader(recording);
        _hash = hash;
        _host = new ReplayHost(host);
    }

    public RecordingHeader Header => _reader.Header;
    public IHostServices Host => _host;
    public int Steps { get; private set; }
    public int Differences { get; private set; }
    public int FirstDifference { get; private set; } = -1;
    public ulong LastHash { get; private set; }
    public ulong LastRecordedHash { get; private set; }
    public bool EndedMidStep => _reader.EndedMidStep;

    /// <summary>Raised for every step whose hash differs: step number (from 1), recorded hash, replayed hash.</summary>
    public event Action<int, ulong, ulong>? Differed;

    /// <summary>Run the next recorded step; false when the recording has no more. <paramref name="edit"/> may change its input (tests).</summary>
    public bool Step(World world, Action<int, InputFrame>? edit = null)
    {
        if (!_reader.TryRead(_step)) return false;
        Steps++;
        _host.Use(_step);
        if (SettingsValues.Of(world.Settings) != _step.Settings) _step.Settings.ApplyTo(world.Settings);
        edit?.Invoke(Steps, _step.Input);
        world.Step(StepSeconds, _step.Input);
        LastHash = _hash(world);
        LastRecordedHash = _step.Hash;
        if (LastHash != _step.Hash)
        {
            Differences++;
            if (FirstDifference < 0) FirstDifference = Steps;
            Differed?.Invoke(Steps, _step.Hash, LastHash);
        }
        return true;
    }

    /// <summary>The closing line: how many steps, the final hash, and whether the run matched.</summary>
    public string Summary()
    {
        var verdict = Differences switch
        {
            0 => "the same as recorded",
            1 => $"1 step differs, step {FirstDifference}",
            _ => $"{Differences} steps differ, the first at step {FirstDifference}",
        };
        var cut = EndedMidStep ? " (the recording ends inside a step: it was cut short)" : "";
        return $"replay: {Steps} steps, final state hash {LastHash:x16} (recorded {LastRecordedHash:x16}): {verdict}{cut}";
    }

    public void Dispose() => _reader.Dispose();
}

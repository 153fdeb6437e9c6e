/*
 * Stores each step as its difference from the one before. Write compares the step with the copy in
 * _last, emits a flag byte, the flagged parts in fixed order and the hash, then refreshes that
 * copy. RecordingReader rebuilds steps by the same order, so the two must change together.
 */
namespace Hornwick.Engine.Replay;

/// <summary>
/// Writes a run as it is played. Complete steps reach the file at least once a second of play, so a
/// recording of a run that crashed still replays up to its last second.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    /// <summary>
    /// At Replayer.StepSeconds, 1/60 of a second, 60 steps make one second.
    /// </summary>
    public const int FlushEverySteps = 60;

    private readonly BinaryWriter _writer;
    private readonly StepRecord _last = new();
    /// <summary>
    /// Forces input, screen and settings into the first record, as the reader has no earlier step
    /// to take them from.
    /// </summary>
    private bool _first = true;
    private int _unflushed;
    private bool _disposed;

    public RecordingWriter(Stream stream, RecordingHeader header)
    {
        _writer = new BinaryWriter(stream);
        RecordingFormat.WriteHeader(_writer, header);
        // Sends the header out at once, ahead of the first batch of steps.
        _writer.Flush();
    }

    public int Steps { get; private set; }

    public void Write(StepRecord step)
    {
        byte flags = 0;
        if (_first || !RecordingFormat.SameInput(step.Input, _last.Input)) flags |= RecordingFormat.InputChanged;
        if (_first || step.ScreenWidth != _last.ScreenWidth || step.ScreenHeight != _last.ScreenHeight) flags |= RecordingFormat.ScreenChanged;
        if (_first || step.Settings != _last.Settings) flags |= RecordingFormat.SettingsChanged;
        // Answers are not compared with the previous step, because the reader clears its list for
        // each one.
        if (step.UrlResults.Count > 0) flags |= RecordingFormat.HasUrlResults;
        _writer.Write(flags);
        if ((flags & RecordingFormat.InputChanged) != 0) RecordingFormat.WriteInput(_writer, step.Input);
        if ((flags & RecordingFormat.ScreenChanged) != 0) { _writer.Write(step.ScreenWidth); _writer.Write(step.ScreenHeight); }
        if ((flags & RecordingFormat.SettingsChanged) != 0) RecordingFormat.WriteSettings(_writer, step.Settings);
        if ((flags & RecordingFormat.HasUrlResults) != 0)
        {
            _writer.Write(step.UrlResults.Count);
            foreach (var ok in step.UrlResults) _writer.Write(ok);
        }
        _writer.Write(step.Hash);
        // Copied by value: Recorder passes the same StepRecord every time, so a kept reference
        // would compare the input with itself.
        _last.Input.CopyFrom(step.Input);
        (_last.ScreenWidth, _last.ScreenHeight, _last.Settings) = (step.ScreenWidth, step.ScreenHeight, step.Settings);
        _first = false;
        Steps++;
        if (++_unflushed >= FlushEverySteps) Flush();
    }

    public void Flush()
    {
        _writer.Flush();
        _unflushed = 0;
    }

    public void Dispose()
    {
        // A second call must stop here, before Flush touches the closed writer.
        if (_disposed) return;
        _disposed = true;
        Flush();
        _writer.Dispose();
    }
}

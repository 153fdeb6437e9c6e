using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Engine.Replay;

/// <summary>
/// Steps a world while writing what each step took in and the state hash it reached. Build the world
/// with <see cref="Host"/> wrapped around the real host, and step it only through <see cref="Step"/>.
/// </summary>
public sealed class Recorder : IDisposable
{
    private readonly RecordingWriter _writer;
    private readonly Func<World, ulong> _hash;
    private readonly StepRecord _step = new();

    public Recorder(Stream output, RecordingHeader header, IHostServices host, Func<World, ulong> hash)
    {
        _writer = new RecordingWriter(output, header);
        _hash = hash;
        Host = new RecordingHost(host, _step);
    }

    public IHostServices Host { get; }

    public int Steps => _writer.Steps;

    /// <summary>The hash of the last step taken.</summary>
    public ulong LastHash => _step.Hash;

    public void Step(World world, InputFrame input)
    {
        _step.Input.CopyFrom(input);
        (_step.ScreenWidth, _step.ScreenHeight) = (world.Host.ScreenWidth, world.Host.ScreenHeight);
        _step.Settings = SettingsValues.Of(world.Settings);
        _step.UrlResults.Clear();
        try
        {
            world.Step(Replayer.StepSeconds, input);
        }
        catch
        {
            // The step that threw is written too, at once: replaying the recording reaches the fault itself.
            Write(world);
            _writer.Flush();
            throw;
        }
        Write(world);
    }

    private void Write(World world)
    {
        _step.Hash = _hash(world);
        _writer.Write(_step);
    }

    public void Dispose() => _writer.Dispose();
}

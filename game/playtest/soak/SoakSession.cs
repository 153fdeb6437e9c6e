using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Replay;
using Hornwick.Game.Diagnostics;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// One run of the game from the soak's scene, as if started there with the saved progress of the
/// run before: a fresh runtime that throws component faults, the monkey at the input, every step
/// recorded (so a fault can be replayed) and checked. It ends at the step budget, when the game
/// quits, when it has been away from its scene too long, or at the first fault.
/// </summary>
internal sealed class SoakSession
{
    private const int Width = 1280, Height = 720;

    private readonly SoakOptions _options;
    private readonly WatchedStore _store;
    private readonly SoakWatch _watch;
    private readonly SoakFigures _figures;

    public SoakSession(SoakOptions options, WatchedStore store, SoakWatch watch, SoakFigures figures) =>
        (_options, _store, _watch, _figures) = (options, store, watch, figures);

    /// <summary>Run session <paramref name="index"/> for at most <paramref name="budget"/> steps; the fault, if one was found.</summary>
    public SoakFault? Run(int index, int budget)
    {
        ulong worldSeed = Derive(index * 2L), monkeySeed = Derive(index * 2L + 1);
        var host = new SoakHost(Width, Height);
        var settings = new UserSettings();
        var recording = new MemoryStream();
        var header = RecordingHeader.Of(worldSeed, _options.Scene, settings, _store, host);
        using var recorder = new Recorder(recording, header, host, GameStateHash.Of);
        var world = new World(new WorldOptions
        {
            Seed = worldSeed, Store = _store, Settings = settings, Host = recorder.Host, Scenes = _options.Scenes(), RethrowComponentFaults = true,
        });
        world.LoadScene(_options.Scene);
        var monkey = new SoakMonkey(monkeySeed);
        var frame = new InputFrame();
        var inputs = new SoakInputLog();
        int step = 0, away = 0;
        (SoakCheck Check, string Why)? failed = null;
        try
        {
            while (step < budget && failed == null)
            {
                step++;
                monkey.Fill(world, frame, host);
                inputs.Note(step, frame);
                try { recorder.Step(world, frame); }
                catch (Exception e) { failed = (SoakCheck.ComponentFault, e.ToString()); break; }
                failed = _watch.AfterStep(world, step, recording.Capacity);
                _figures.Coverage.AfterStep(world);
                Count(world.Scene.Name);
                if (host.QuitRequested) { _figures.Quits++; break; }
                away = world.Scene.Name == _options.Scene ? 0 : away + 1;
                if (away > _options.AwaySteps) break;
            }
            if (failed == null && _watch.AtSessionEnd(recording.Capacity) is { } heap) failed = (SoakCheck.Heap, heap);
        }
        finally
        {
            _figures.Steps += step;
            _figures.Clicks += monkey.Clicks;
            _figures.KeyPresses += monkey.KeyPresses;
            _figures.LastHashes = _figures.LastHashes * 31 + recorder.LastHash;
        }
        if (failed is not { } f) return null;
        recorder.Dispose();
        return new SoakFault(_options.Scene, _options.Seed, index, worldSeed, monkeySeed, step, _figures.Steps, f.Check, f.Why,
            inputs.Describe(), recording.ToArray());
    }

    private void Count(string scene) => _figures.StepsIn[scene] = _figures.StepsIn.GetValueOrDefault(scene) + 1;

    // SplitMix64 of the soak's seed and a counter: each session and its monkey get a seed of their own.
    private ulong Derive(long n)
    {
        ulong z = _options.Seed + 0x9E3779B97F4A7C15UL * (ulong)(n + 1);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;

namespace Hornwick.Testing;

/// <summary>
/// Plays a runtime headless: builds a world from a named scene or from objects made inline,
/// steps it at 1/60 s, drives keys, axes and the pointer, and reads state and log lines.
/// </summary>
public sealed partial class TestWorld
{
    public const float Frame = 1f / 60f;

    private readonly InputFrame _input = new();

    public TestWorld(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Host = options.Host as HeadlessHost ?? new HeadlessHost();
        World = new World(new WorldOptions
        {
            Seed = options.Seed,
            Store = options.Store ?? new MemoryProgressStore(),
            Host = Host,
            Scenes = options.Scenes,
            Templates = options.Templates,
            Settings = options.Settings,
            RethrowComponentFaults = true,
        });
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => World.Scene;
    public IProgressStore Store => World.Store;
    public InputFrame Input => _input;
    public IReadOnlyList<string> Log => World.Log.Lines;

    /// <summary>A world whose first frame loads the named scene.</summary>
    public static TestWorld FromScene(SceneRegistry scenes, string sceneName, WorldOptions? options = null)
    {
        var t = new TestWorld(new WorldOptions
        {
            Seed = options?.Seed ?? 1,
            Store = options?.Store,
            Host = options?.Host,
            Scenes = scenes,
            Templates = options?.Templates,
            Settings = options?.Settings,
        });
        t.World.LoadScene(sceneName);
        t.Step();
        return t;
    }

    /// <summary>A world with objects built inline; they wake together, then one frame runs.</summary>
    public static TestWorld Inline(Action<Scene> build, WorldOptions? options = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Inline", build);
        return FromScene(scenes, "Inline", options);
    }

    public TestWorld Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame, _input);
            _input.Wheel = 0;
            _input.PointerDelta = Vector2.Zero;
            _input.FocusLost = false;
        }
        return this;
    }

    /// <summary>Step whole frames covering this much unscaled time.</summary>
    public TestWorld StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-6));

    /// <summary>Step until the condition holds; fail with the message after the frame limit.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TestWorldException($"Gave up after {maxFrames} frames waiting for {what ?? "the condition"}" +
            $" (scene \"{Scene.Name}\", time {World.Time.Time:0.###} s, time scale {World.Time.TimeScale}). Last log: " +
            string.Join(" | ", Log.Skip(Math.Max(0, Log.Count - 5))));
    }

    public TestWorld Hold(Key key) { _input.Set(key, true); return this; }
    public TestWorld Release(Key key) { _input.Set(key, false); return this; }

    /// <summary>Press for one frame, release on the next (a quick tap).</summary>
    public TestWorld Tap(Key key)
    {
        Hold(key).Step();
        return Release(key).Step();
    }

    public TestWorld SetGamepadAxis(GamepadAxis axis, float value)
    {
        _input.GamepadConnected = true;
        _input.GamepadAxes[(int)axis] = value;
        return this;
    }

    public TestWorld SetGamepadButton(GamepadButton button, bool down)
    {
        _input.GamepadConnected = true;
        _input.GamepadButtons[(int)button] = down;
        return this;
    }

    public TestWorld MovePointer(Vector2 screen) { _input.PointerPosition = screen; return this; }

    /// <summary>Move the pointer by some pixels in the next frame (a mouse drag or turn).</summary>
    public TestWorld MovePointerBy(Vector2 delta)
    {
        _input.PointerPosition += delta;
        _input.PointerDelta += delta;
        return this;
    }

    /// <summary>Turn the mouse wheel by some notches in the next frame (positive: away from the player).</summary>
    public TestWorld Scroll(float notches) { _input.Wheel += notches; return this; }
    public TestWorld PointerDown(int button = 0) { _input.PointerButtons[button] = true; return this; }
    public TestWorld PointerUp(int button = 0) { _input.PointerButtons[button] = false; return this; }

    /// <summary>Press and release the pointer at a screen point, a frame each.</summary>
    public TestWorld TapScreen(Vector2 screen)
    {
        MovePointer(screen).PointerDown().Step();
        return PointerUp().Step();
    }

    /// <summary>The window lost focus in the next frame.</summary>
    public TestWorld LoseFocus() { _input.FocusLost = true; return this; }

    public GameObject Find(string name) =>
        Scene.FindIncludingInactive(name) ?? throw new TestWorldException($"No object named \"{name}\" in scene \"{Scene.Name}\".");

    public T Get<T>() where T : class =>
        Scene.FindComponent<T>(includeInactive: true) ?? throw new TestWorldException($"No {typeof(T).Name} in scene \"{Scene.Name}\".");

    public bool Logged(string line) => World.Log.Contains(line);

    public void Resize(int width, int height)
    {
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
    }
}

using Hornwick.Engine.Audio;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.Storage;
using Hornwick.Engine.UI;

namespace Hornwick.Engine.Core;

/// <summary>
/// One runtime: the current scene and every service game code may read. <see cref="Step"/>
/// runs one frame in the fixed order below; nothing else advances the game.
/// </summary>
public sealed class World
{
    private readonly SceneLoader _loader;
    private long _transformStamp;
    private readonly Destroyer _destroyer;
    private long _nextObjectId;
    private int _batchCounter;
    private readonly List<GameObject> _batchObjects = new();
    private readonly List<Component> _wakeBuffer = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Random = new GameRandom(options.Seed);
        Store = options.Store ?? new MemoryProgressStore();
        Host = options.Host ?? new HeadlessHost();
        Scenes = options.Scenes ?? new SceneRegistry();
        Templates = options.Templates ?? new TemplateRegistry();
        RethrowComponentFaults = options.RethrowComponentFaults;
        Settings = options.Settings ?? new UserSettings();
        Routines = new RoutineScheduler(this);
        Lifecycle = new Lifecycle(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        Gui = new ImmediateGui(this);
        Render = new RenderSettings();
        Input = new InputState();
        _loader = new SceneLoader(this);
        _destroyer = new Destroyer(this);
        Scene = new Scene(this, "") { IsLive = true };
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; }
    public GameRandom Random { get; }
    public SessionState Session { get; } = new();
    public DevLog Log { get; } = new();
    public IProgressStore Store { get; }
    public IHostServices Host { get; }
    public SceneRegistry Scenes { get; }
    public TemplateRegistry Templates { get; }
    public LayerNames Layers { get; } = new();
    public UserSettings Settings { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public ImmediateGui Gui { get; }
    public RenderSettings Render { get; }

    /// <summary>The live scene.</summary>
    public Scene Scene { get; internal set; }

    public bool RethrowComponentFaults { get; }
    internal Lifecycle Lifecycle { get; }
    internal int OpenBatch { get; private set; }

    /// <summary>Run one frame of <paramref name="frameSeconds"/> real seconds with this frame's device input.</summary>
    public void Step(float frameSeconds, InputFrame? input = null)
    {
        Time.Advance(frameSeconds);
        _loader.ApplyPending();                                 // 1. pending scene load
        Input.Latch(input ?? InputFrame.Empty, Host.ScreenWidth, Host.ScreenHeight); // 2. input
        Lifecycle.RunStarts();                                  // 3. start what is new
        Ui.RoutePointer();                                      // 4. pointer to the interface
        Lifecycle.RunUpdate();                                  // 5. every-frame callbacks
        Routines.Tick();                                        // 6. routines whose wait is over
        Physics.Step(Time.DeltaTime);                           // 7. bodies, triggers, contacts
        Lifecycle.RunLateUpdate();                              // 8. after movement (cameras)
        Gui.BeginFrame();                                       // 9. immediate-mode drawing
        Lifecycle.RunGui();
        _destroyer.EndOfFrame();                                // 10. removals, store flush
        Audio.EndFrame();
        Store.FlushIfChanged();
    }

    /// <summary>
    /// The program is closing: the live scene's objects are removed now, their disable and destroy
    /// callbacks running as at a scene switch, so what components keep until they go (time played)
    /// is written; then the store is flushed. The world takes no further steps.
    /// </summary>
    public void Shutdown()
    {
        foreach (var go in Scene.Objects.ToArray())
            if (go.Transform.Parent == null) _destroyer.DestroyNow(go);
        Store.FlushIfChanged();
    }

    /// <summary>A scene load was asked for and has not been applied yet: the live scene is being left.</summary>
    public bool SceneLoadPending => _loader.Pending;

    /// <summary>Load a scene at the start of the next frame.</summary>
    public void LoadScene(string name) => _loader.Load(name);

    /// <summary>Build a scene over the next frames, then switch to it.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => _loader.LoadAsync(name);

    /// <summary>Keep an object (with its children) across scene loads.</summary>
    public void MarkPersistent(GameObject go) => go.Persistent = true;

    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Scene.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(Template template) =>
        Scene.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null);

    /// <summary>Remove an object and its children at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(GameObject? go, float delaySeconds = 0) => _destroyer.Destroy(go, delaySeconds);

    public void Destroy(Component? component) => _destroyer.Destroy(component);

    /// <summary>Remove an object now (scene switches and tests); callbacks still run.</summary>
    public void DestroyImmediate(GameObject go) => _destroyer.DestroyNow(go);

    internal long NextObjectId() => ++_nextObjectId;

    /// <summary>A fresh change stamp for a transform (see <see cref="Transform.Stamp"/>).</summary>
    internal long NextTransformStamp() => ++_transformStamp;

    /// <summary>Objects made so far (each with its own number); a recycled copy handed out again is not a new one.</summary>
    public long ObjectsMade => _nextObjectId;

    internal bool IsBuilding(GameObject go) => go.BuildBatch != 0 && go.BuildBatch == OpenBatch;

    /// <summary>Objects created until <see cref="EndBatch"/> wake together, after their fields are set.</summary>
    internal bool BeginBatch()
    {
        if (OpenBatch != 0) return false; // nested: joins the outer batch
        OpenBatch = ++_batchCounter;
        return true;
    }

    internal void NoteBatchObject(GameObject go)
    {
        if (OpenBatch != 0) _batchObjects.Add(go);
    }

    internal void EndBatch()
    {
        foreach (var go in _batchObjects) go.RefreshHierarchy();
        OpenBatch = 0;
        _wakeBuffer.Clear();
        foreach (var go in _batchObjects)
        {
            go.BuildBatch = 0;
            if (go.ActiveInHierarchy && go.Scene.IsLive) _wakeBuffer.AddRange(go.Components);
        }
        _batchObjects.Clear();
        Lifecycle.WakeAll(_wakeBuffer);
        _wakeBuffer.Clear();
    }
}

using Hornwick.Engine.Audio;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Storage;
using Hornwick.Engine.UI;

namespace Hornwick.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a scene object. The runtime calls the virtual
/// hooks; only overridden hooks cost anything per frame (see ComponentHooks).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject _gameObject = null!;
    // Kept beside the object itself: what nearly every callback reads first is one field away, not two or three
    // objects away (a crowd's frame walks hundreds of them). An object's transform and world never change.
    private Transform _transform = null!;
    private World _world = null!;

    public GameObject GameObject
    {
        get => _gameObject;
        internal set
        {
            _gameObject = value;
            _transform = value.Transform;
            _world = value.World;
        }
    }

    public Transform Transform => _transform;
    public World World => _world;

    // Short-hands for what nearly every component reads.
    public GameTime Time => World.Time;
    public InputState Input => World.Input;
    public GameRandom Random => World.Random;
    public IProgressStore Store => World.Store;
    public DevLog Log => World.Log;
    public Scene Scene => World.Scene;
    public ImmediateGui Gui => World.Gui;
    public PhysicsWorld Physics => World.Physics;
    public AudioSystem Audio => World.Audio;

    internal bool Awoken;
    internal bool Started;
    internal bool Destroyed;
    /// <summary>True while OnEnable has run without a matching OnDisable.</summary>
    internal bool LiveEnabled;
    internal bool PendingStart;
    /// <summary>Switched on as its recycling template's build left it: a copy handed out again is switched so again.</summary>
    internal bool BuiltEnabled = true;
    internal bool InUpdate;
    internal bool InLate;
    internal bool InGui;
    /// <summary>Where the scene's component index holds this component (-1: nowhere known), so leaving it is no search.</summary>
    internal int IndexSlot = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy of a live scene.</summary>
    public bool IsActiveAndEnabled => _enabled && LiveEnabled;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public Routine StartRoutine(IEnumerator<WaitFor> routine) => World.Routines.Start(this, routine);
    public Routine StartRoutine(IEnumerable<WaitFor> routine) => World.Routines.Start(this, routine.GetEnumerator());
    /// <summary>Start a routine written as numbered steps; nothing is allocated, however often it starts.</summary>
    public Routine StartRoutine(IRoutineSteps steps) => World.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);
    public void StopAllRoutines() => World.Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.Animation;

/// <summary>
/// A small state machine driven by named parameters. Game code sets booleans, floats,
/// integers and triggers; each frame an optional <see cref="Rule"/> picks the state from
/// them. States may have a length and a follow-on state. When the object also has a
/// <see cref="ClipPlayer"/> with a clip of the state's name, entering the state cross-fades to it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private ClipPlayer? _clips;

    /// <summary>Picks the state each frame from the parameters; null keeps the current one.</summary>
    public Func<Animator, string?>? Rule { get; set; }

    /// <summary>State entered on start.</summary>
    public string DefaultState { get; set; } = "";

    /// <summary>Cross-fade used when a state change plays the matching clip.</summary>
    public float CrossFadeSeconds { get; set; } = 0.2f;

    public float Speed { get; set; } = 1f;

    public string CurrentState { get; private set; } = "";

    /// <summary>Game seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>StateTime over the state's length; 0 for states without one.</summary>
    public float NormalizedStateTime => _states.TryGetValue(CurrentState, out var s) && s.Length > 0 ? StateTime / s.Length : 0f;

    public AnimatorState AddState(string name, float length = 0f, string? next = null)
    {
        var state = new AnimatorState(name, length, next);
        _states[name] = state;
        return state;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    /// <summary>A one-shot signal that stays set until a rule consumes it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool GetTrigger(string name) => _triggers.Contains(name);

    /// <summary>True once if the trigger was set, clearing it.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    public bool IsInState(string name) => CurrentState == name;

    /// <summary>Enter a state now (again from its start if already in it).</summary>
    public void Play(string stateName)
    {
        CurrentState = stateName;
        StateTime = 0;
        if (_clips != null && _clips.Has(stateName)) _clips.CrossFade(stateName, CrossFadeSeconds);
    }

    protected internal override void Awake() => _clips = GetComponent<ClipPlayer>();

    protected internal override void Start()
    {
        if (DefaultState.Length > 0 && CurrentState.Length == 0) Play(DefaultState);
    }

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    internal void Advance(float seconds)
    {
        StateTime += seconds * Speed;
        if (_states.TryGetValue(CurrentState, out var s) && s.Length > 0 && StateTime >= s.Length && s.Next != null)
            Play(s.Next);
        if (Rule?.Invoke(this) is { } chosen && chosen != CurrentState) Play(chosen);
    }
}

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Animation;

/// <summary>
/// Plays named clips on one object: play, cross-fade, queue, stop, with layers. Clips
/// advance after movement each frame by scaled time, so a time scale of 0 freezes them.
/// Asking for a clip the object does not have does nothing (noted once in the developer log).
/// </summary>
public sealed partial class ClipPlayer : Component
{
    private readonly List<ClipState> _states = new();
    private readonly Dictionary<string, ClipState> _byName = new(StringComparer.Ordinal);
    private readonly ClipQueue _queue = new();
    // How many clips wait in the queue, kept here: a frame's advance of a player with none waiting reads no queue.
    private int _queued;
    private HashSet<string>? _reportedMissing;
    // Which of the first 64 states play: a frame's advance and the current clip visit only those, instead of
    // fetching every clip an animal knows each frame. Kept in step by the states' own Enabled.
    private ulong _enabledMask;

    /// <summary>A clip to play when the object starts, or null.</summary>
    public string? PlayOnStart { get; set; }

    /// <summary>Every clip state, in the order added. Index it: enumerating through the interface allocates.</summary>
    public IReadOnlyList<ClipState> States => _states;

    /// <summary>Clips currently showing (enabled, weight above 0), without allocating.</summary>
    public PlayingClips Playing => new(_states);

    public ClipState? this[string name] => _byName.GetValueOrDefault(name);

    public bool Has(string name) => _byName.ContainsKey(name);

    /// <summary>Add a clip, or replace the one of the same name (its state starts afresh).</summary>
    public ClipState AddClip(AnimationClip clip, int layer = 0)
    {
        if (_byName.TryGetValue(clip.Name, out var old))
        {
            _states.Remove(old);
            _queue.RemoveAll(old);
            _queued = _queue.Count;
            old.Owner = null;
            Reindex();
        }
        var state = new ClipState(clip) { Layer = layer, Owner = this, Index = _states.Count };
        _states.Add(state);
        _byName[clip.Name] = state;
        return state;
    }

    public ClipState AddClip(string name, float length, WrapMode wrap = WrapMode.Loop, int layer = 0) =>
        AddClip(new AnimationClip(name, length, wrap), layer);

    /// <summary>Play a clip at full weight and stop the others of its layer. A clip already playing keeps its time.</summary>
    public bool Play(string name)
    {
        if (Lookup(name) is not { } state) return false;
        StopLayerExcept(state);
        Start(state, rewind: false);
        return true;
    }

    /// <summary>Fade a clip in and the others of its layer out, linearly over <paramref name="fadeSeconds"/> of game time.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!(fadeSeconds > 0)) return Play(name);
        if (Lookup(name) is not { } state) return false;
        float rate = 1f / fadeSeconds;
        foreach (var other in _states)
        {
            if (other == state || other.Layer != state.Layer || !other.Enabled) continue;
            other.TargetWeight = 0;
            other.FadeRate = rate;
            other.StopWhenFaded = true;
        }
        if (!state.Enabled)
        {
            state.Time = 0;
            state.Weight = 0;
            state.Enabled = true;
        }
        state.TargetWeight = 1;
        state.FadeRate = rate;
        state.StopWhenFaded = false;
        return true;
    }

    /// <summary>PlayNow restarts the clip at once; CompleteOthers starts it when nothing else plays on its layer.</summary>
    public bool PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        if (Lookup(name) is not { } state) return false;
        if (mode == QueueMode.PlayNow || !LayerBusy(state.Layer))
        {
            StopLayerExcept(state);
            Start(state, rewind: true);
        }
        else
        {
            _queue.Add(state);
            _queued = _queue.Count;
        }
        return true;
    }

    public void Stop(string name)
    {
        if (!_byName.TryGetValue(name, out var state)) return;
        _queue.RemoveAll(state);
        _queued = _queue.Count;
        StopState(state);
    }

    public void Stop()
    {
        _queue.Clear();
        _queued = 0;
        foreach (var s in _states) StopState(s);
    }

    public bool IsPlaying(string name) => _byName.TryGetValue(name, out var s) && s.Enabled;

    public bool IsPlaying()
    {
        foreach (var s in _states)
            if (s.Enabled) return true;
        return false;
    }

    /// <summary>The clip that shows most: highest layer first, then highest weight (a clip fading in wins a tie).</summary>
    public ClipState? CurrentClip
    {
        get
        {
            ClipState? best = null;
            for (int i = NextEnabled(0); i < _states.Count; i = NextEnabled(i + 1))
            {
                var s = _states[i];
                if (!s.Enabled) continue;
                if (best == null || s.Layer > best.Layer
                    || (s.Layer == best.Layer && (s.Weight > best.Weight || (s.Weight == best.Weight && s.TargetWeight > best.TargetWeight))))
                    best = s;
            }
            return best;
        }
    }

    public string? CurrentClipName => CurrentClip?.Name;

    protected internal override void Start()
    {
        if (PlayOnStart != null) Play(PlayOnStart);
    }

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    /// <summary>Move every playing clip on by <paramref name="seconds"/> of game time.</summary>
    internal void Advance(float seconds)
    {
        for (int i = NextEnabled(0); i < _states.Count; i = NextEnabled(i + 1))
        {
            var s = _states[i];
            if (s.Enabled) ClipStepper.Step(s, seconds, GameObject, this);
        }
        if (_queued == 0) return;
        _queue.StartReady(this);
        _queued = _queue.Count;
    }

    internal void NoteEnabled(int index, bool enabled)
    {
        if (index >= 64) return;
        if (enabled) _enabledMask |= 1ul << index;
        else _enabledMask &= ~(1ul << index);
    }

    /// <summary>The first index from <paramref name="from"/> on that may be playing (the list's end when none is).</summary>
    private int NextEnabled(int from)
    {
        if (_states.Count > 64 || from >= _states.Count) return from; // past the mask: every state is looked at
        ulong rest = _enabledMask >> from;
        return rest == 0 ? _states.Count : from + BitOperations.TrailingZeroCount(rest);
    }

    private void Reindex()
    {
        _enabledMask = 0;
        for (int i = 0; i < _states.Count; i++)
        {
            _states[i].Index = i;
            NoteEnabled(i, _states[i].Enabled);
        }
    }

    internal bool LayerBusy(int layer)
    {
        foreach (var s in _states)
            if (s.Enabled && s.Layer == layer) return true;
        return false;
    }

    internal void StartQueued(ClipState state)
    {
        StopLayerExcept(state);
        Start(state, rewind: true);
    }

    internal static void StopState(ClipState s)
    {
        s.Enabled = false;
        s.Weight = 0;
        s.TargetWeight = 0;
        s.FadeRate = 0;
        s.StopWhenFaded = false;
        s.Time = 0;
    }

    private static void Start(ClipState state, bool rewind)
    {
        if (rewind || !state.Enabled) state.Time = 0;
        state.Enabled = true;
        state.Weight = 1;
        state.TargetWeight = 1;
        state.FadeRate = 0;
        state.StopWhenFaded = false;
    }

    private void StopLayerExcept(ClipState keep)
    {
        foreach (var s in _states)
            if (s != keep && s.Layer == keep.Layer && s.Enabled) StopState(s);
    }

    private ClipState? Lookup(string name)
    {
        if (_byName.TryGetValue(name, out var state)) return state;
        _reportedMissing ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reportedMissing.Add(name)) Log.Write($"No animation clip \"{name}\" on \"{GameObject.Name}\"");
        return null;
    }
}

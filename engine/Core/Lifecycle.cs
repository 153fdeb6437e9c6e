namespace Hornwick.Engine.Core;

/// <summary>
/// Wakes, enables, starts and calls components in the frame's phases. Only components
/// whose type overrides a phase's hook are visited in that phase.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _gui = new();

    public Lifecycle(World world) => _world = world;

    public void Activate(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, static x => x.Awake());
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.LiveEnabled) Enable(c);
    }

    public void Deactivate(Component c)
    {
        if (!c.LiveEnabled) return;
        c.LiveEnabled = false;
        Call(c, static x => x.OnDisable());
    }

    public void Refresh(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    /// <summary>Wake a finished build: every Awake first, so partners exist before anyone enables.</summary>
    public void WakeAll(List<Component> components)
    {
        foreach (var c in components)
        {
            if (c.Awoken || c.Destroyed || !c.GameObject.ActiveInHierarchy) continue;
            c.Awoken = true;
            Call(c, static x => x.Awake());
        }
        foreach (var c in components)
            if (!c.Destroyed && c.GameObject.ActiveInHierarchy && c.Enabled && !c.LiveEnabled) Enable(c);
    }

    private void Enable(Component c)
    {
        c.LiveEnabled = true;
        var hooks = ComponentHooks.For(c.GetType());
        if (!c.Started && !c.PendingStart)
        {
            c.PendingStart = true;
            _pendingStart.Add(c);
        }
        if (hooks.Update && !c.InUpdate) { c.InUpdate = true; _update.Add(c); }
        if (hooks.LateUpdate && !c.InLate) { c.InLate = true; _late.Add(c); }
        if (hooks.OnGui && !c.InGui) { c.InGui = true; _gui.Add(c); }
        Call(c, static x => x.OnEnable());
    }

    /// <summary>Run Start for everything enabled since the last frame, including what those Starts create.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Destroyed || c.Started) { c.PendingStart = false; continue; }
            // Switched off before its first frame: out of the list (walking it every frame costs), back when enabled.
            if (!c.LiveEnabled) { c.PendingStart = false; continue; }
            c.PendingStart = false;
            c.Started = true;
            Call(c, static x => x.Start());
        }
        _pendingStart.RemoveAll(static c => !c.PendingStart);
    }

    public void RunUpdate() => Run<UpdateHook>(_update);
    public void RunLateUpdate() => Run<LateHook>(_late);
    public void RunGui() => Run<GuiHook>(_gui);

    public void Destroy(Component c)
    {
        if (c.Destroyed) return;
        Deactivate(c);
        c.Destroyed = true;
        if (c.Awoken) Call(c, static x => x.OnDestroy());
        _world.Routines.StopAll(c);
    }

    public void Clear()
    {
        _pendingStart.Clear();
        _update.Clear();
        _late.Clear();
        _gui.Clear();
    }

    // In-place compaction: removed components drop out as the list is walked, and what a
    // callback adds (appended past the starting count) waits for the next frame.
    // The hook is a struct type, not a delegate: each list gets its own compiled walk with the call made directly.
    private void Run<THook>(List<Component> list) where THook : struct, IFrameHook
    {
        int n = list.Count, w = 0;
        for (int i = 0; i < n; i++)
        {
            // A few ahead, so the component is on its way from memory by the time it is called.
            if (i + 4 < n) FetchAhead.Object(list[i + 4]);
            var c = list[i];
            if (!c.LiveEnabled || c.Destroyed)
            {
                default(THook).Leave(c);
                continue;
            }
            // Stored back only once something dropped out: an unchanged list is not rewritten every frame.
            if (w != i) list[w] = c;
            w++;
            if (c.Started) Call<THook>(c);
        }
        int appended = list.Count - n;
        for (int k = 0; k < appended; k++) list[w + k] = list[n + k];
        list.RemoveRange(w + appended, list.Count - (w + appended));
    }

    private void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Failed(c, e);
            if (_world.RethrowComponentFaults) throw;
        }
    }

    private void Call<THook>(Component c) where THook : struct, IFrameHook
    {
        try
        {
            default(THook).Call(c);
        }
        catch (Exception e)
        {
            Failed(c, e);
            if (_world.RethrowComponentFaults) throw;
        }
    }

    // One faulty component must not stop the frame; the fault goes to the developer log.
    private void Failed(Component c, Exception e) => _world.Log.Write($"{c.GetType().Name} on \"{c.GameObject.Name}\" failed: {e}");
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// Which presses belong to the interface rather than to the goat: those a shown box or window
/// claims, a mouse press that began on the interface, and a box's answering press (a click, Enter,
/// A, B) still held after the box went away (eaten until released). One per runtime; the binding
/// table and the touch-control layer ask it before a play action reads a device.
/// </summary>
public sealed class PressClaims
{
    private readonly List<IPressClaim> _claims = new();
    private readonly List<InputBinding> _eaten = new();
    private readonly List<IPlayCoverWatcher> _watchers = new();
    private World _world = null!;
    private long _latchedFrame = -1;

    public static PressClaims Of(World world)
    {
        var c = world.Session.Get<PressClaims>();
        c._world = world;
        return c;
    }

    /// <summary>A window over play is up (a box, the pause window, the map, an advert card): the goat and its camera stand still.</summary>
    public bool HoldsAll
    {
        get
        {
            foreach (var c in _claims)
                if (c.ClaimsAll) return true;
            return AdOnScreen.Showing(_world);
        }
    }

    /// <summary>A window that covers play is up (not the tutorial pages, which keep the HUD), or an advert card.</summary>
    public bool CoversPlay
    {
        get
        {
            foreach (var c in _claims)
                if (c.CoversPlay) return true;
            return AdOnScreen.Showing(_world);
        }
    }

    /// <summary>Told at once whenever a claim goes up or away.</summary>
    public void Watch(IPlayCoverWatcher watcher)
    {
        if (!_watchers.Contains(watcher)) _watchers.Add(watcher);
    }

    public void Unwatch(IPlayCoverWatcher watcher) => _watchers.Remove(watcher);

    /// <summary>This press is the interface's this frame: the play action must not see it.</summary>
    public bool Owns(InputBinding binding)
    {
        Latch();
        return _eaten.Contains(binding) || Claimed(binding);
    }

    /// <summary>A claim goes up; <paramref name="heldAtOpen"/> keeps what was already held, which stays the goat's afterwards.</summary>
    public void Open(IPressClaim claim, List<InputBinding> heldAtOpen)
    {
        if (!_claims.Contains(claim)) _claims.Add(claim);
        heldAtOpen.Clear();
        foreach (var b in PlayBindings())
            if (b.Held(_world.Input)) heldAtOpen.Add(b);
        TellWatchers();
    }

    /// <summary>A claim goes away: what was pressed while it was up and is still held waits for its release.</summary>
    public void Close(IPressClaim claim, List<InputBinding> heldAtOpen)
    {
        if (!_claims.Remove(claim)) return;
        foreach (var b in PlayBindings())
            if (Answer(claim, b) && b.Held(_world.Input) && !heldAtOpen.Contains(b) && !_eaten.Contains(b)) _eaten.Add(b);
        TellWatchers();
    }

    public void Forget(IPressClaim claim)
    {
        if (_claims.Remove(claim)) TellWatchers();
    }

    private void TellWatchers()
    {
        bool covered = CoversPlay;
        foreach (var w in _watchers) w.PlayCovered(covered);
    }

    private bool Claimed(InputBinding binding)
    {
        foreach (var c in _claims)
            if (c.Claims(binding)) return true;
        return AdOnScreen.Showing(_world);
    }

    private static bool Answer(IPressClaim claim, InputBinding binding) => claim.Claims(binding) && ClaimsPresses.Answers(binding);

    private bool Answered(InputBinding binding)
    {
        if (!ClaimsPresses.Answers(binding)) return false;
        foreach (var c in _claims)
            if (c.Claims(binding)) return true;
        return AdOnScreen.Showing(_world);
    }

    // Once a frame: eaten presses that came up are the goat's again; new presses the interface or a box answers are eaten.
    private void Latch()
    {
        long frame = _world.Time.FrameCount;
        if (frame == _latchedFrame) return;
        _latchedFrame = frame;
        var input = _world.Input;
        for (int i = _eaten.Count - 1; i >= 0; i--)
            if (!_eaten[i].Held(input)) _eaten.RemoveAt(i);
        foreach (var b in PlayBindings())
        {
            if (!b.Down(input) || _eaten.Contains(b)) continue;
            bool onInterface = b.Device == BindingDevice.Mouse && _world.Ui.PointerOverUi;
            if (onInterface || Answered(b)) _eaten.Add(b);
        }
    }

    private BindingsOfPlay PlayBindings() => new(ControlBindings.Of(_world));
}

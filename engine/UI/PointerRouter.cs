/*
 * Each Route call hit-tests the pointer, settles hover, and then handles at most one of press,
 * drag or release for button 0. The press target is held in _pressed across calls, so a release
 * can be matched to the element its press began on. Handler interfaces are called through Send and
 * the control's own methods through Guard; both pass exceptions to Report, whose result decides
 * whether they are thrown again.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>
/// Turns the latched pointer into interface events once a frame: enter/exit as the hovered
/// element changes, down on press, drag while held, up on release, and a click only when
/// the release lands on the element the press began on.
/// </summary>
internal sealed class PointerRouter
{
    private readonly World _world;
    private readonly UiSystem _ui;
    /// <summary>
    /// Set on every press, to null when nothing receives it, and cleared on release before any
    /// handler runs.
    /// </summary>
    private GameObject? _pressed;

    public PointerRouter(World world, UiSystem ui)
    {
        _world = world;
        _ui = ui;
    }

    public bool PointerOverUi { get; private set; }
    public GameObject? Hovered { get; private set; }
    public Vector2 PressPosition { get; private set; }

    public void Route()
    {
        var input = _world.Input;
        var pos = input.PointerPosition;
        var e = new PointerEvent(pos, 0);
        var hit = _ui.HitTest(pos);
        var target = hit == null ? null : ReceiverOf(hit);
        // Wider than having a target: a hit element without a receiver counts too, as does a
        // recorded immediate-mode button under the pointer.
        PointerOverUi = hit != null || _world.Gui.WasButtonAt(pos);

        // A destroyed or inactive element is forgotten here, so it gets no exit event below.
        if (Hovered != null && (Hovered.IsDestroyed || !Hovered.ActiveInHierarchy)) Hovered = null;
        if (target != Hovered)
        {
            if (Hovered != null)
            {
                SetHovered(Hovered, false);
                Send<IPointerExitHandler>(Hovered, e, static (h, ev) => h.OnPointerExit(ev));
            }
            Hovered = target;
            if (target != null)
            {
                SetHovered(target, true);
                Send<IPointerEnterHandler>(target, e, static (h, ev) => h.OnPointerEnter(ev));
            }
        }

        if (input.GetPointerDown(0))
        {
            // Stored before the null-target return, because ImmediateGui.Button compares it with
            // its own rectangle even when no element was pressed.
            PressPosition = pos;
            _ui.FocusVisible = false;
            _pressed = target;
            if (target == null) return;
            Send<IPointerDownHandler>(target, e, static (h, ev) => h.OnPointerDown(ev));
            // Looked up after the down handlers have run, so a control they disabled is neither
            // pressed nor focused.
            if (SelectableOn(target) is { Interactable: true } s)
            {
                s.IsPressed = true;
                _ui.SetFocus(s);
                Guard(s, ev: e, static (x, ev) => x.PointerPressed(ev));
            }
        }
        else if (input.GetPointer(0) && _pressed != null && SelectableOn(_pressed) is { IsPressed: true } held)
        {
            Guard(held, ev: e, static (x, ev) => x.PointerDragged(ev));
        }
        else if (input.GetPointerUp(0) && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed.IsDestroyed) return;
            var s = SelectableOn(pressed);
            // Read before the flag is cleared, since it later decides whether the control gets
            // PointerClicked. A control that was not interactable at press time never had the flag
            // set here.
            bool wasPressed = s is { IsPressed: true };
            if (s != null) s.IsPressed = false;
            Send<IPointerUpHandler>(pressed, e, static (h, ev) => h.OnPointerUp(ev));
            // Released elsewhere: the up event has been sent, but there is no click. Dragging off
            // a button before letting go therefore cancels it.
            if (pressed != target) return;
            Send<IPointerClickHandler>(pressed, e, static (h, ev) => h.OnPointerClick(ev));
            if (wasPressed && s != null) Guard(s, ev: e, static (x, _) => x.PointerClicked());
        }
    }

    /// <summary>The nearest object, from the hit one up, that has a control or a pointer handler.</summary>
    public static GameObject? ReceiverOf(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsActiveAndEnabled && c is UiSelectable or IPointerDownHandler or IPointerUpHandler
                    or IPointerClickHandler or IPointerEnterHandler or IPointerExitHandler) return t.GameObject;
            }
            // The canvas object itself has been checked by now; its parents are not, so the search
            // stays inside one canvas.
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>
    /// Returns the call's own result, or false when it threw and Report chose not to rethrow, so a
    /// failed call looks like one that did nothing.
    /// </summary>
    public bool Guard(UiSelectable s, Func<UiSelectable, bool> call)
    {
        try
        {
            return call(s);
        }
        catch (Exception ex)
        {
            if (Report(s, ex)) throw;
            return false;
        }
    }

    private void Guard(UiSelectable s, PointerEvent ev, Action<UiSelectable, PointerEvent> call)
    {
        try
        {
            call(s, ev);
        }
        catch (Exception ex)
        {
            if (Report(s, ex)) throw;
        }
    }

    private void Send<T>(GameObject go, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each call, so a handler that disables a later component keeps the
            // event from reaching it.
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                if (Report(c, ex)) throw;
            }
        }
    }

    // Same policy as the frame loop: one faulty handler must not stop the frame.
    private bool Report(Component c, Exception ex)
    {
        // The fault is logged in either case; the returned flag tells the catch block whether to
        // rethrow, and its bare throw keeps the stack trace.
        _world.Log.Write($"{c.GetType().Name} on \"{c.GameObject.Name}\" failed: {ex}");
        return _world.RethrowComponentFaults;
    }

    private static UiSelectable? SelectableOn(GameObject go)
    {
        var s = go.GetComponent<UiSelectable>();
        return s is { IsActiveAndEnabled: true } ? s : null;
    }

    private static void SetHovered(GameObject go, bool hovered)
    {
        if (go.GetComponent<UiSelectable>() is { } s) s.IsHovered = hovered;
    }
}

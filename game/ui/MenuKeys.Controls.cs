/*
 * Finds the controls that LateUpdate may act on. LateUpdate first asks for the top canvas, then
 * looks on that canvas for the focus, the default and the cancel. The answers here all pass
 * through Usable, so one test decides what the keys can reach.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Ui;

// Which controls the keys may reach: on the top-most canvas that has any, within the scope if one is set.
public sealed partial class MenuKeys
{
    /// <summary>
    /// These three lists are scratch space refilled by each search, so nothing in them outlives the
    /// call that filled it.
    /// </summary>
    private readonly List<UiSelectable> _controls = new();
    private readonly List<DefaultFocus> _defaults = new();
    private readonly List<CancelControl> _cancels = new();

    private bool FocusIsIn(Canvas canvas) => World.Ui.Focus is { } f && Usable(f, canvas) != null;

    private UiSelectable? DefaultIn(Canvas canvas) => FirstMarked(canvas, _defaults);

    private UiSelectable? CancelIn(Canvas canvas) => FirstMarked(canvas, _cancels);

    /// <summary>The first usable control on the canvas carrying a mark (its default, its cancel).</summary>
    private UiSelectable? FirstMarked<TMark>(Canvas canvas, List<TMark> found) where TMark : Component
    {
        found.Clear();
        canvas.GameObject.GetComponentsInChildren(found);
        foreach (var mark in found)
            if (Usable(mark.GetComponent<UiSelectable>(), canvas) is { } s) return s;
        return null;
    }

    /// <summary>
    /// Accepts null, so a mark on an object without a UiSelectable is skipped rather than failing.
    /// </summary>
    private UiSelectable? Usable(UiSelectable? s, Canvas canvas) =>
        s is { Interactable: true, IsActiveAndEnabled: true } && UiSystem.CanvasOf(s.GameObject) == canvas && InScope(s) ? s : null;

    private bool InScope(UiSelectable control)
    {
        if (scope.Count == 0) return true;
        // A hidden root admits nothing: with every scope root inactive, no canvas qualifies and
        // the keys rest.
        foreach (var root in scope)
            if (root.ActiveInHierarchy && control.Transform.IsChildOf(root.Transform)) return true;
        return false;
    }

    private Canvas? TopCanvasWithControls()
    {
        var shown = World.Ui.ShownCanvases;
        // Goes from the end because the top-most canvas is last; one without usable controls is
        // passed over, leaving the keys to the canvas below.
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            _controls.Clear();
            shown[i].GameObject.GetComponentsInChildren(_controls);
            foreach (var c in _controls)
                if (Usable(c, shown[i]) != null) return shown[i];
        }
        return null;
    }
}

/*
 * Picks a focus layer first, the last-drawn canvas holding a usable control, and then a control on
 * it. Current is the only state that changes, and it can go stale between calls because Set stores
 * its argument unchecked, so Move tests it again before stepping from it. Distances are taken
 * between the centres of screen rectangles, with Y growing downwards.
 */
using System.Numerics;

namespace Hornwick.Engine.UI;

/// <summary>
/// Keyboard/gamepad focus: steps to the nearest usable control in a direction, among the
/// controls of the top-most shown canvas that has any, so a dialog keeps the focus to itself.
/// </summary>
internal sealed class FocusNavigator
{
    private readonly UiSystem _ui;

    public FocusNavigator(UiSystem ui) => _ui = ui;

    public UiSelectable? Current { get; private set; }

    public void Set(UiSelectable? s) => Current = s;

    public bool Move(FocusDirection direction)
    {
        var layer = TopCanvasWithControls();
        if (layer == null) return false;
        // With no focus, or focus on an unusable control or another canvas, the direction is
        // ignored: this move only picks a starting control.
        if (Current == null || !IsCandidate(Current, layer))
        {
            Current = FirstInReadingOrder(layer);
            return Current != null;
        }
        // The focused control gets the move first; when it returns true, focus stays put.
        if (Current.Nudge(direction)) return true;
        var next = Nearest(Current, direction, layer);
        if (next == null) return false;
        Current = next;
        return true;
    }

    private Canvas? TopCanvasWithControls()
    {
        Canvas? best = null;
        int bestIndex = -1;
        var shown = _ui.Canvases.Shown;
        foreach (var s in _ui.Selectables)
        {
            if (!s.Interactable || !s.IsActiveAndEnabled) continue;
            var canvas = UiSystem.CanvasOf(s.GameObject);
            if (canvas is not { IsShown: true }) continue;
            // Shown is in draw order, so a higher index is nearer the top; a canvas not in the
            // list gives -1 and can't win.
            int index = shown.IndexOf(canvas);
            if (index > bestIndex) (best, bestIndex) = (canvas, index);
        }
        return best;
    }

    private static bool IsCandidate(UiSelectable s, Canvas layer) =>
        s.Interactable && s.IsActiveAndEnabled && UiSystem.CanvasOf(s.GameObject) == layer;

    private UiSelectable? FirstInReadingOrder(Canvas layer)
    {
        UiSelectable? best = null;
        Vector2 bestAt = default;
        foreach (var s in _ui.Selectables)
        {
            if (!IsCandidate(s, layer)) continue;
            var at = _ui.ScreenRectOf(s.GameObject).Center;
            // Centres within one pixel vertically count as one row, where the smaller X wins: (50,
            // 100.5) beats (200, 100).
            if (best == null || at.Y < bestAt.Y - 1 || (MathF.Abs(at.Y - bestAt.Y) <= 1 && at.X < bestAt.X)) (best, bestAt) = (s, at);
        }
        return best;
    }

    // Ahead along the direction, preferring controls in line over ones far to the side.
    private UiSelectable? Nearest(UiSelectable from, FocusDirection direction, Canvas layer)
    {
        var d = direction switch
        {
            FocusDirection.Up => -Vector2.UnitY,
            FocusDirection.Down => Vector2.UnitY,
            FocusDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var origin = _ui.ScreenRectOf(from.GameObject).Center;
        UiSelectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in _ui.Selectables)
        {
            if (s == from || !IsCandidate(s, layer)) continue;
            var v = _ui.ScreenRectOf(s.GameObject).Center - origin;
            float along = Vector2.Dot(v, d);
            if (along <= 0.5f) continue;
            float side = MathF.Abs(v.X * d.Y - v.Y * d.X);
            // Sideways offset costs double. Moving right, a control at offset (100, 0) scores 100
            // and beats one at (40, 40), which scores 40 + 2 * 40 = 120.
            float score = along + 2 * side;
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        return best;
    }
}

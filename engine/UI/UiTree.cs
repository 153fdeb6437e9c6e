/*
 * Walks a canvas's objects recursively, handing each parent's rectangle down so the child's can be
 * laid out from it. Collect adds an element before its children, which gives back-to-front order;
 * HitIn tries the children first, last sibling to first, and stops at the first raycast target
 * that contains the point. Both work in reference units, and Collect scales only the rectangles it
 * stores.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>Walks of a canvas's element tree that lay rectangles out top-down as they go.</summary>
internal static class UiTree
{
    public static void Collect(GameObject go, Rect outer, Canvas canvas, int depth, float scale, List<UiDrawItem> into)
    {
        bool isRoot = depth == 0;
        // An inactive object takes its whole subtree out of the walk, and so does a canvas nested
        // below the root.
        if (!go.ActiveInHierarchy || (!isRoot && go.GetComponent<Canvas>() != null)) return;
        var rect = isRoot ? outer : go.GetComponent<UiRect>() is { } r ? r.LayoutIn(outer) : outer;
        if (HasLook(go)) into.Add(new UiDrawItem(go, new Rect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale), canvas, depth));
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, rect, canvas, depth + 1, scale, into);
    }

    private static bool HasLook(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic or UiSlider && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    // Later siblings and deeper children lie over earlier ones, so the walk runs backwards.
    public static GameObject? HitIn(GameObject go, Rect outer, Vector2 p, bool isRoot)
    {
        if (!go.ActiveInHierarchy || (!isRoot && go.GetComponent<Canvas>() != null)) return null;
        var rect = isRoot ? outer : go.GetComponent<UiRect>() is { } r ? r.LayoutIn(outer) : outer;
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(children[i].GameObject, rect, p, isRoot: false);
            if (hit != null) return hit;
        }
        // The children were tried before this test, so a child that sticks out of its parent's
        // rectangle can still be hit.
        return rect.Contains(p) && IsRaycastTarget(go) ? go : null;
    }

    private static bool IsRaycastTarget(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is UiGraphic { RaycastTarget: true } || c is UiSelectable) return true;
        }
        return false;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>
/// Where an interface element sits inside its parent's rectangle, in reference units
/// (1280×720 reference, origin top-left, y down). Anchors are fractions of the parent;
/// the size adds <see cref="SizeDelta"/> to the anchors' span; the pivot is the point of
/// this rectangle placed at the anchors plus <see cref="AnchoredPosition"/>.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set => Set(ref field, value); } = UiAnchor.Center;
    public Vector2 AnchorMax { get; set => Set(ref field, value); } = UiAnchor.Center;
    public Vector2 Pivot { get; set => Set(ref field, value); } = UiAnchor.Center;
    public Vector2 AnchoredPosition { get; set => Set(ref field, value); }
    public Vector2 SizeDelta { get; set => Set(ref field, value); } = new(100, 100);

    /// <summary>Stamp of the last change to where it lies (<see cref="UiRevision"/>); setting a value it already has keeps it.</summary>
    public long Revision { get; private set; } = UiRevision.Next();

    /// <summary>This element in screen pixels, for the current window size.</summary>
    public Rect ScreenRect => World.Ui.ScreenRectOf(GameObject);

    /// <summary>This element in reference units, for the current window size.</summary>
    public Rect ReferenceRect => World.Ui.ReferenceRectOf(GameObject);

    /// <summary>Fill the parent, less an inset on every side.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = UiAnchor.TopLeft;
        AnchorMax = UiAnchor.BottomRight;
        Pivot = UiAnchor.Center;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>A fixed-size element pinned to one anchor of its parent, offset by <paramref name="position"/>.</summary>
    public UiRect At(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (UiRevision.Store(ref field, value)) Revision = UiRevision.Next();
    }

    /// <summary>Lay this rectangle out inside a parent rectangle (both in reference units).</summary>
    public Rect LayoutIn(Rect parent)
    {
        float minX = parent.X + AnchorMin.X * parent.Width, maxX = parent.X + AnchorMax.X * parent.Width;
        float minY = parent.Y + AnchorMin.Y * parent.Height, maxY = parent.Y + AnchorMax.Y * parent.Height;
        float w = maxX - minX + SizeDelta.X;
        float h = maxY - minY + SizeDelta.Y;
        float pivotX = minX + (maxX - minX) * Pivot.X + AnchoredPosition.X;
        float pivotY = minY + (maxY - minY) * Pivot.Y + AnchoredPosition.Y;
        return new Rect(pivotX - Pivot.X * w, pivotY - Pivot.Y * h, w, h);
    }
}

/*
 * Creates interface objects in layers: Canvas makes a root from the scene, and the other builders
 * hang a child on the parent they are given. Group supplies a placed rectangle, Panel and Picture
 * add an image to it, and Button combines a Panel with an optional Picture and a label. Text and
 * TextAt differ only in how the rectangle is set and share AddText for the look. No state is kept
 * here; callers hold on to what is returned.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Levels.Ui;

/// <summary>Short-hands that build interface objects with their rectangle, look and action.</summary>
public static class UiKit
{
    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var go = scene.CreateObject(name);
        // The qualified name is needed because plain Canvas means this method inside the class.
        go.Add<Engine.UI.Canvas>(c => c.SortOrder = sortOrder);
        go.Add<UiRect>(r => r.Stretch());
        return go;
    }

    /// <summary>An empty element that only groups and places its children.</summary>
    public static GameObject Group(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.At(anchor, position, size));
        return go;
    }

    public static GameObject Stretch(GameObject parent, string name, Color color, float inset = 0)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.Stretch(inset));
        go.Add<UiImage>(i => i.Color = color);
        return go;
    }

    /// <summary>
    /// Places a Group and fills it with an image; a null picture leaves just the coloured shape,
    /// and radius 0 asks for square corners.
    /// </summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = HudTheme.Radius, string? picture = null)
    {
        var go = Group(parent, name, anchor, position, size);
        go.Add<UiImage>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
            i.Picture = picture;
        });
        return go;
    }

    /// <summary>
    /// Fills the parent less the inset, so the text follows the parent's size; TextAt takes a fixed
    /// box instead.
    /// </summary>
    public static UiText Text(GameObject parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, float inset = 0, bool bold = false)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.Stretch(inset));
        return AddText(go, text, size, color, alignment, bold);
    }

    public static UiText TextAt(GameObject parent, string name, string text, float size, Color color,
        Vector2 anchor, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var go = Group(parent, name, anchor, position, box);
        return AddText(go, text, size, color, alignment, bold);
    }

    public static GameObject Picture(GameObject parent, string name, string picture, Vector2 anchor, Vector2 position, Vector2 size, Color tint)
    {
        var go = Group(parent, name, anchor, position, size);
        go.Add<UiImage>(i =>
        {
            i.Picture = picture;
            i.Color = tint;
            // Keeps the picture from catching the pointer, so a click on a button's icon reaches
            // the button beneath it.
            i.RaycastTarget = false;
        });
        return go;
    }

    /// <summary>A rounded button with a label; <paramref name="onClick"/> runs when it is clicked.</summary>
    public static UiButton Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action onClick, string? picture = null)
    {
        var go = Panel(parent, name, anchor, position, size, color, HudTheme.Radius);
        var button = go.AddComponent<UiButton>();
        button.OnClick.AddListener(onClick);
        // Stays 0 without a picture, which later selects the label that fills the whole button.
        float iconRight = 0;
        if (picture != null)
        {
            // The icon is sized from the shorter side. On a 200 by 60 button with a label it is
            // 37.2 wide and starts 12 from the left, so iconRight is 49.2; without a label it sits
            // in the centre.
            float side = Math.Min(size.X, size.Y) * 0.62f;
            var at = label.Length == 0 ? UiAnchor.Center : UiAnchor.Left;
            var offset = label.Length == 0 ? Vector2.Zero : new Vector2(size.Y * 0.2f, 0);
            Picture(go, name + "Icon", picture, at, offset, new Vector2(side, side), HudTheme.TextLight);
            iconRight = offset.X + side;
        }
        // An empty label means an icon-only button, so no text object is made; label must not be
        // null.
        if (label.Length == 0) return button;
        if (iconRight > 0)
        {
            // Beside a picture the label centres in the room right of it, so short buttons never overlap the two.
            const float pad = 6;
            // Continuing the 200 by 60 example, the label box is 200 - 49.2 - 12 = 138.8 wide and
            // runs from 55.2 to 194, leaving 6 free on both sides. The button must be wider than
            // iconRight + 12 for any room to remain.
            TextAt(go, name + "Label", label, HudTheme.ButtonTextSize, HudTheme.TextLight, UiAnchor.Right, new Vector2(-pad, 0),
                new Vector2(size.X - iconRight - 2 * pad, size.Y), bold: true);
        }
        else Text(go, name + "Label", label, HudTheme.ButtonTextSize, HudTheme.TextLight, bold: true);
        return button;
    }

    private static UiText AddText(GameObject go, string text, float size, Color color, TextAnchor alignment, bool bold) =>
        go.Add<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
        });
}

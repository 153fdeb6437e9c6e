using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Ui;

/// <summary>
/// Short-hands that build the interface objects of every screen, menus and level alike: canvases,
/// groups, surfaces, pictures and texts here; buttons, sliders and dialogs in the other part.
/// </summary>
public static partial class UiKit
{
    /// <summary>A root canvas; overlays use a higher sort order so they draw and take input on top.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder, bool active = true)
    {
        var go = scene.CreateObject(name);
        go.Add<Canvas>(c => c.SortOrder = sortOrder);
        go.Add<UiRect>(r => r.Stretch());
        if (!active) go.SetActive(false);
        return go;
    }

    public static UiRect Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size) =>
        go.Add<UiRect>(r => r.At(anchor, position, size));

    /// <summary>An empty element that only groups and places its children.</summary>
    public static GameObject Group(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.CreateChild(name);
        Place(go, anchor, position, size);
        return go;
    }

    /// <summary>An element stretched over its parent, less an inset.</summary>
    public static GameObject Fill(GameObject parent, string name, Color color, float inset = 0, bool blocksPointer = true)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.Stretch(inset));
        go.Add<UiImage>(i => { i.Color = color; i.RaycastTarget = blocksPointer; });
        return go;
    }

    /// <summary>A coloured shape the pointer passes through (decoration).</summary>
    public static UiImage Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = 0)
    {
        var go = Group(parent, name, anchor, position, size);
        return go.Add<UiImage>(i =>
        {
            i.Color = color;
            i.CornerRadius = corner;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A rounded surface that takes the pointer, so nothing under it is pressed by accident.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float corner = UiStyle.Corner, string? picture = null)
    {
        var go = Group(parent, name, anchor, position, size);
        go.Add<UiImage>(i =>
        {
            i.Color = color;
            i.CornerRadius = corner;
            i.Picture = picture;
        });
        return go;
    }

    /// <summary>A named picture, tinted; the pointer passes through it.</summary>
    public static UiImage Picture(GameObject parent, string name, string picture, Vector2 anchor, Vector2 position, Vector2 size, Color tint)
    {
        var image = Box(parent, name, anchor, position, size, tint);
        image.Picture = picture;
        return image;
    }

    public static UiText Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, bool outline = false) =>
        AddText(Group(parent, name, anchor, position, size), text, fontSize, color, alignment, bold, outline);

    /// <summary>A label filling its parent, less an inset.</summary>
    public static UiText FillLabel(GameObject parent, string name, string text, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, float inset = 0, bool bold = false)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.Stretch(inset));
        return AddText(go, text, fontSize, color, alignment, bold, outline: false);
    }

    private static UiText AddText(GameObject go, string text, float fontSize, Color color, TextAnchor alignment, bool bold, bool outline) =>
        go.Add<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
            t.Outline = outline;
            t.OutlineColor = UiStyle.Ink;
        });
}

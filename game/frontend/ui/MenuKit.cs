/*
 * Builds menu interface objects in code, each as a child object with a rect and then its image,
 * text, button or slider. Place positions the fixed-size elements and Fill stretches over the
 * parent; Dialog, Panel and the two button builders are put together from these smaller pieces.
 * Colours and sizes come from MenuStyle and ButtonLook. Draw order follows creation order, so
 * backgrounds are made before what lies on them.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>Short-hands that build the menus' interface objects: canvases, panels, texts, buttons.</summary>
public static class MenuKit
{
    /// <summary>A root canvas; overlays use a higher sort order so they draw and take input on top.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder, bool active = true)
    {
        var go = scene.CreateObject(name);
        go.Add<Canvas>(c => c.SortOrder = sortOrder);
        // The canvas component is already in place when the object is switched off, so a caller
        // can fill a hidden screen and show it later with SetActive.
        if (!active) go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A dialog's frame: a root canvas dimming everything below it, with an empty panel in the middle.
    /// A dialog waits for the player, so no advert card goes up over it.
    /// </summary>
    public static (GameObject Canvas, GameObject Panel) Dialog(Scene scene, string name, int sortOrder, Vector2 panelSize)
    {
        var canvas = Canvas(scene, name, sortOrder);
        canvas.AddComponent<AnswerBox>();
        // Fill blocks the pointer by default, so clicks beside the panel stop here instead of
        // reaching the screen below. It is made before the panel, which therefore draws undimmed.
        Fill(canvas, "Dim", MenuStyle.Dim);
        return (canvas, Panel(canvas, "Panel", UiAnchor.Center, Vector2.Zero, panelSize));
    }

    /// <summary>
    /// Adds the rect to the object, so call it once for a new object rather than to move an
    /// existing one.
    /// </summary>
    public static UiRect Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size) =>
        go.Add<UiRect>(r => r.At(anchor, position, size));

    /// <summary>An element stretched over its parent, less an inset.</summary>
    public static GameObject Fill(GameObject parent, string name, Color color, float inset = 0, bool blocksPointer = true)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.Stretch(inset));
        go.Add<UiImage>(i => { i.Color = color; i.RaycastTarget = blocksPointer; });
        return go;
    }

    /// <summary>
    /// Decoration that lets the pointer through, so an icon on a button does not take the button's
    /// clicks. The image is returned so that a caller can change this, as Panel does.
    /// </summary>
    public static UiImage Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = 0, string? picture = null)
    {
        var go = parent.CreateChild(name);
        Place(go, anchor, position, size);
        return go.Add<UiImage>(i =>
        {
            i.Color = color;
            i.CornerRadius = corner;
            i.Picture = picture;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A framed dialog panel: a gold edge around a dark fill, which stops the pointer.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var edge = Box(parent, name, anchor, position, size, MenuStyle.PanelEdge, MenuStyle.Corner + 4);
        // Box turned this off; a panel has to catch the pointer itself so that clicks do not fall
        // through to what is behind it.
        edge.RaycastTarget = true;
        // The fill is inset by 4 and its radius is 4 less than the edge's (14 inside 18), so the
        // gold rim keeps an even width round the corners.
        Fill(edge.GameObject, "Fill", MenuStyle.PanelFill, inset: 4).GetComponent<UiImage>()!.CornerRadius = MenuStyle.Corner;
        return edge.GameObject;
    }

    /// <summary>
    /// The outline colour is set even when the outline is off, so switching Outline on later gives
    /// the menu's dark edge without further setup.
    /// </summary>
    public static UiText Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, bool outline = false)
    {
        var go = parent.CreateChild(name);
        Place(go, anchor, position, size);
        return go.Add<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
            t.Outline = outline;
            t.OutlineColor = MenuStyle.Ink;
        });
    }

    /// <summary>A rounded push button with a centred label; hover brightens it, a press darkens it.</summary>
    public static UiButton Button(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, ButtonLook look, float fontSize = MenuStyle.ButtonTextSize, string? icon = null)
    {
        var go = parent.CreateChild(name);
        Place(go, anchor, position, size);
        // Added directly and not through Box, which would turn off the raycast target the button
        // needs for its clicks.
        go.Add<UiImage>(i => { i.Color = look.Face; i.CornerRadius = MenuStyle.Corner; });
        var button = go.Add<UiButton>(b =>
        {
            // Resting below white leaves room for the hover colour to look brighter.
            b.NormalColor = new Color(0.9f, 0.9f, 0.9f);
            b.HoveredColor = Color.White;
            b.PressedColor = new Color(0.66f, 0.66f, 0.66f);
            b.DisabledColor = new Color(0.55f, 0.55f, 0.55f, 0.6f);
        });
        button.OnClick.AddListener(onClick);
        float textLeft = 0;
        if (icon != null)
        {
            float side = size.Y * 0.6f;
            Box(go, "Icon", UiAnchor.Left, new Vector2(size.Y * 0.3f, 0), new Vector2(side, side), look.Label, picture: icon);
            // Shifts the label clear of the icon. For a 300 by 60 button the icon is 36 wide and
            // starts at 18, and textLeft is 42.
            textLeft = size.Y * 0.7f;
        }
        // Moving the centre by half of textLeft while narrowing by all of it keeps the right
        // margin at 6. The 300 by 60 button's label runs from 48 to 294 with an icon, and from 6
        // to 294 without.
        Label(go, "Text", text, UiAnchor.Center, new Vector2(textLeft / 2, 0), new Vector2(size.X - textLeft - 12, size.Y),
            fontSize, look.Label, bold: true);
        return button;
    }

    /// <summary>A square button showing only a picture (arrows, close, stars).</summary>
    public static UiButton IconButton(GameObject parent, string name, string picture, Vector2 anchor, Vector2 position, float side,
        Action onClick, ButtonLook look)
    {
        var go = parent.CreateChild(name);
        Place(go, anchor, position, new Vector2(side, side));
        // Half the side as radius turns the square face into a circle.
        go.Add<UiImage>(i => { i.Color = look.Face; i.CornerRadius = side / 2; });
        var button = go.Add<UiButton>(b =>
        {
            b.NormalColor = new Color(0.9f, 0.9f, 0.9f);
            b.HoveredColor = Color.White;
            b.PressedColor = new Color(0.66f, 0.66f, 0.66f);
        });
        button.OnClick.AddListener(onClick);
        Box(go, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(side * 0.6f, side * 0.6f), look.Label, picture: picture);
        return button;
    }

    /// <summary>
    /// Runs from 0 to 1, so callers pass fractions. With interactable false it serves as a plain
    /// progress bar.
    /// </summary>
    public static UiSlider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool interactable)
    {
        var go = parent.CreateChild(name);
        Place(go, anchor, position, size);
        return go.Add<UiSlider>(s =>
        {
            s.MinValue = 0;
            s.MaxValue = 1;
            s.Interactable = interactable;
            s.TrackColor = MenuStyle.Ink.WithAlpha(0.7f);
            s.FillColor = MenuStyle.Gold;
            // A read-only slider's handle takes the fill's gold and so merges into the bar, with
            // nothing that looks draggable.
            s.HandleColor = interactable ? MenuStyle.Cream : MenuStyle.Gold;
            // White instead of the faded grey that Button uses, so a read-only bar keeps its full
            // colours.
            s.DisabledColor = Color.White;
        });
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Ui;

public static partial class UiKit
{
    /// <summary>
    /// A rounded push button; hover brightens it, a press darkens it. With a picture the picture sits at
    /// the left and the label centres in the room right of it, so the two never overlap; without a label
    /// the picture is centred. Its parts are named after it: name + "Icon", name + "Label".
    /// </summary>
    public static UiButton Button(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, ButtonLook look, float fontSize = UiStyle.ButtonTextSize, string? icon = null)
    {
        const float pad = 6;
        var go = Panel(parent, name, anchor, position, size, look.Face);
        var button = Tinted(go.AddComponent<UiButton>(), onClick);
        float iconRight = 0;
        if (icon != null)
        {
            float side = MathF.Min(size.X, size.Y) * 0.62f;
            bool alone = text.Length == 0;
            var offset = alone ? Vector2.Zero : new Vector2(size.Y * 0.2f, 0);
            Picture(go, name + "Icon", icon, alone ? UiAnchor.Center : UiAnchor.Left, offset, new Vector2(side, side), look.Label);
            if (alone) return button;
            iconRight = offset.X + side;
        }
        if (iconRight > 0)
            Label(go, name + "Label", text, UiAnchor.Right, new Vector2(-pad, 0), new Vector2(size.X - iconRight - 2 * pad, size.Y),
                fontSize, look.Label, bold: true);
        else FillLabel(go, name + "Label", text, fontSize, look.Label, bold: true);
        return button;
    }

    /// <summary>A round button showing only a picture (arrows, close, stars).</summary>
    public static UiButton IconButton(GameObject parent, string name, string picture, Vector2 anchor, Vector2 position, float side,
        Action onClick, ButtonLook look)
    {
        var go = Panel(parent, name, anchor, position, new Vector2(side, side), look.Face, side / 2);
        var button = Tinted(go.AddComponent<UiButton>(), onClick);
        Picture(go, name + "Icon", picture, UiAnchor.Center, Vector2.Zero, new Vector2(side * 0.6f, side * 0.6f), look.Label);
        return button;
    }

    private static UiButton Tinted(UiButton b, Action onClick)
    {
        b.NormalColor = new Color(0.9f, 0.9f, 0.9f);
        b.HoveredColor = Color.White;
        b.PressedColor = new Color(0.66f, 0.66f, 0.66f);
        b.DisabledColor = new Color(0.55f, 0.55f, 0.55f, 0.6f);
        b.OnClick.AddListener(onClick);
        return b;
    }

    public static UiSlider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool interactable)
    {
        var go = Group(parent, name, anchor, position, size);
        return go.Add<UiSlider>(s =>
        {
            s.MinValue = 0;
            s.MaxValue = 1;
            s.Interactable = interactable;
            s.TrackColor = UiStyle.Ink.WithAlpha(0.7f);
            s.FillColor = UiStyle.Gold;
            s.HandleColor = interactable ? UiStyle.Cream : UiStyle.Gold;
            s.DisabledColor = Color.White;
        });
    }

    /// <summary>A framed panel: a gold edge around a dark fill, which stops the pointer.</summary>
    public static GameObject FramedPanel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var edge = Panel(parent, name, anchor, position, size, UiStyle.PanelEdge, UiStyle.Corner + 4);
        Fill(edge, "Fill", UiStyle.PanelFill, inset: 4).GetComponent<UiImage>()!.CornerRadius = UiStyle.Corner;
        return edge;
    }

    /// <summary>
    /// A dialog's frame: a root canvas dimming everything below it, with an empty framed panel in the
    /// middle. A dialog waits for the player, so no advert card goes up over it.
    /// </summary>
    public static (GameObject Canvas, GameObject Panel) Dialog(Scene scene, string name, int sortOrder, Vector2 panelSize)
    {
        var canvas = Canvas(scene, name, sortOrder);
        canvas.AddComponent<AnswerBox>();
        Fill(canvas, "Dim", UiStyle.Dim);
        return (canvas, FramedPanel(canvas, "Panel", UiAnchor.Center, Vector2.Zero, panelSize));
    }
}

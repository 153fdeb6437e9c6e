/*
 * Builds the object tree of a full-screen house card under the card's own game object and wires
 * its pointer input. The dim layer and the body both call the card's Press, while the close
 * control calls Close. The countdown label and the close control are handed back through the
 * card's properties, and only then is RefreshCountdown called, so keep that order. Child places
 * each element inside the body; Label and Picture add text or an image on top of it.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Ads;

/// <summary>Lays out a house card: a dimmed screen, the advert for the game, its countdown and close control.</summary>
internal static class HouseAdCardView
{
    private static readonly Color Dim = new(0f, 0f, 0f, 0.7f);
    private static readonly Color Card = new(0.13f, 0.27f, 0.18f, 1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);
    private static readonly Color Light = new(0.97f, 0.95f, 0.88f);

    public static void Build(HouseAdCard card)
    {
        var root = card.GameObject;
        root.Add<Canvas>(c => c.SortOrder = 1000); // over every screen of the game
        root.Add<UiRect>(r => r.Stretch());
        var dim = root.CreateChild("HouseAdDim");
        dim.Add<UiRect>(r => r.Stretch());
        dim.Add<UiImage>(i => i.Color = Dim);   // takes the pointer: nothing behind the card is pressed
        dim.AddComponent<UiButton>().OnClick.AddListener(card.Press); // a click anywhere closes it once the count is over
        var body = Child(root, "HouseAdBody", UiAnchor.Center, Vector2.Zero, new Vector2(760, 420));
        body.Add<UiImage>(i =>
        {
            i.Color = Card;
            i.CornerRadius = 26;
        });
        // The body lies over the middle of the dim layer, so it carries its own listener to the
        // same Press.
        body.AddComponent<UiButton>().OnClick.AddListener(card.Press);
        // The column is spaced by offset plus height: 36 + 70 = 106 before the picture at 118, 118
        // + 110 = 228 before the text at 240, 240 + 90 = 330 before the countdown at 346, which
        // ends at 386 within the body's 420.
        Label(body, "HouseAdTitle", "HORNWICK", 60, Gold, new Vector2(0, 36), new Vector2(700, 70), bold: true);
        Picture(body, "HouseAdPicture", card.Kind == HouseAdKind.Video ? "play" : "paw", new Vector2(0, 118), 110);
        Label(body, "HouseAdText", Pitch(card.Kind), 28, Light, new Vector2(0, 240), new Vector2(680, 90));
        card.CountdownLabel = Label(body, "HouseAdCountdown", "", 24, Gold, new Vector2(0, 346), new Vector2(500, 40));
        var close = Child(body, "HouseAdClose", UiAnchor.TopRight, new Vector2(-16, 16), new Vector2(56, 56));
        close.Add<UiImage>(i =>
        {
            i.Color = new Color(0.74f, 0.24f, 0.18f);
            i.CornerRadius = 14;
        });
        close.AddComponent<UiButton>().OnClick.AddListener(card.Close);
        Picture(close, "HouseAdCloseIcon", "close", Vector2.Zero, 34, UiAnchor.Center);
        card.CloseButton = close;
        card.RefreshCountdown();
    }

    /// <summary>
    /// The last arm serves Interstitial and would also take a kind added later without wording of
    /// its own.
    /// </summary>
    private static string Pitch(HouseAdKind kind) => kind switch
    {
        HouseAdKind.Video => "Watch the goat family's story: quests, hunts and cosy nights at home.",
        HouseAdKind.Splash => "A goat's life in the wild. Tell your friends!",
        _ => "Lead your goat family through the whole valley campaign.",
    };

    private static GameObject Child(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.At(anchor, position, size));
        return go;
    }

    private static UiText Label(GameObject parent, string name, string text, float size, Color color, Vector2 at, Vector2 box, bool bold = false) =>
        Child(parent, name, UiAnchor.Top, at, box).Add<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Bold = bold;
        });

    /// <summary>
    /// The image is no raycast target, so a press on the close icon reaches the button beneath it.
    /// A Vector2 property cannot be a default argument, hence the nullable anchor that falls back
    /// to Top.
    /// </summary>
    private static void Picture(GameObject parent, string name, string picture, Vector2 at, float side, Vector2? anchor = null) =>
        Child(parent, name, anchor ?? UiAnchor.Top, at, new Vector2(side, side)).Add<UiImage>(i =>
        {
            i.Picture = picture;
            i.Color = Light;
            i.RaycastTarget = false;
        });
}

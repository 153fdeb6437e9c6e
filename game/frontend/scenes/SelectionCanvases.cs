/*
 * Builds the canvases of the goat selection: the main one with score, price and action buttons,
 * and four dialogs for buying, missing points, no video and an unavailable goat. The methods only
 * create and place objects; what a click does lies in the gameplay controller, reached through a
 * delegate because it is created after the canvases. Texts that depend on the chosen goat or the
 * score start as placeholders and are returned, so the controller can fill them in. The dialogs
 * share their frame through Dialog and Line.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Selection;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The interface of the goat selection: the main canvas and its four overlays.</summary>
internal static class SelectionCanvases
{
    /// <summary>
    /// The parts of the main canvas that change while the screen is in use, which
    /// InAppPurchaseScene copies into the controller's fields. Fixed parts, such as the title and
    /// the arrows, are not returned.
    /// </summary>
    public sealed record Main(Canvas Canvas, GameObject Prices, GameObject PriceCoin, UiText Score, UiText Price, UiButton Buy, UiButton Play,
        GameObject VideoOffer, UiText GoatName);

    /// <summary>
    /// The delegate must not be called in here: it yields null until the controller is added. Each
    /// button wraps it in a lambda, so it is read at the click.
    /// </summary>
    public static Main MainCanvas(Scene scene, Func<gameplay> g)
    {
        var canvas = UiKit.Canvas(scene, "maincanvas", sortOrder: 10);
        UiKit.Button(canvas, "Back", "<  BACK", UiAnchor.TopLeft, new Vector2(30, 30), new Vector2(190, 60),
            () => g().back(), ButtonLook.Quiet, UiStyle.BodySize);
        UiKit.Label(canvas, "Title", "CHOOSE YOUR GOAT", UiAnchor.Top, new Vector2(0, 34), new Vector2(700, 64),
            UiStyle.HeadingSize + 8, UiStyle.Cream, bold: true, outline: true);

        // The score label is a child of the box, so its Right anchor refers to the box and not to
        // the screen. Right alignment lets a longer number grow to the left, towards the coin.
        var scoreBox = UiKit.Box(canvas, "ScoreBox", UiAnchor.TopRight, new Vector2(-30, 30), new Vector2(240, 60), UiStyle.PanelFill, UiStyle.Corner);
        UiKit.Picture(scoreBox.GameObject, "Coin", "coin", UiAnchor.Left, new Vector2(14, 0), new Vector2(40, 40), UiStyle.Gold);
        var score = UiKit.Label(scoreBox.GameObject, "score", "0", UiAnchor.Right, new Vector2(-16, 0), new Vector2(160, 50),
            UiStyle.HeadingSize - 8, UiStyle.Gold, TextAnchor.MiddleRight, bold: true);

        // A radius of 48 is half the button's 96, which makes both arrows round; a new size needs
        // a new radius.
        UiKit.Button(canvas, "Previous", "<", UiAnchor.Left, new Vector2(40, 0), new Vector2(96, 96),
            () => g().backteam(), ButtonLook.Primary, UiStyle.TitleSize - 16).GetComponent<UiImage>()!.CornerRadius = 48;
        UiKit.Button(canvas, "Next", ">", UiAnchor.Right, new Vector2(-40, 0), new Vector2(96, 96),
            () => g().nextteam(), ButtonLook.Primary, UiStyle.TitleSize - 16).GetComponent<UiImage>()!.CornerRadius = 48;

        var name = UiKit.Label(canvas, "GoatName", "", UiAnchor.Bottom, new Vector2(0, -178), new Vector2(600, 60),
            UiStyle.HeadingSize + 4, UiStyle.Cream, bold: true, outline: true);
        var prices = UiKit.Box(canvas, "prices", UiAnchor.Bottom, new Vector2(0, -124), new Vector2(220, 48), UiStyle.PanelFill, 24).GameObject;
        var coin = UiKit.Picture(prices, "PriceCoin", "coin", UiAnchor.Left, new Vector2(12, 0), new Vector2(32, 32), UiStyle.Gold).GameObject;
        // Shifted 18 to the right of the centre to balance the coin at the left edge of the box.
        // The text "FREE" is only the starting value.
        var price = UiKit.Label(prices, "carprice", "FREE", UiAnchor.Center, new Vector2(18, 0), new Vector2(160, 44),
            UiStyle.BodySize + 4, UiStyle.Gold, bold: true);

        // Buy and the video button stand side by side, spanning -315..-15 and 15..315 around the
        // centre.
        var buy = UiKit.Button(canvas, "Buy", "BUY", UiAnchor.Bottom, new Vector2(-165, -36), new Vector2(300, 76),
            () => g().bikeselect(), ButtonLook.Primary, icon: "coin");
        buy.GameObject.AddComponent<DefaultFocus>();
        var video = UiKit.Button(canvas, "WatchForGoat", "FREE BY VIDEO", UiAnchor.Bottom, new Vector2(165, -36), new Vector2(300, 76),
            () => g().buyflycar(), ButtonLook.Secondary, UiStyle.BodySize, icon: "play");
        // Centred and 320 wide, it covers -160..160 and so overlaps both Buy and the video button.
        // Play and that pair are therefore alternatives. All three are returned so the controller
        // can switch between them, and both Play and Buy carry a default focus for whichever is
        // shown.
        var play = UiKit.Button(canvas, "Play", "PLAY", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(320, 80),
            () => g().playlevel(), ButtonLook.Primary, UiStyle.HeadingSize, icon: "play");
        play.GameObject.AddComponent<DefaultFocus>();
        return new Main(canvas.GetComponent<Canvas>()!, prices, coin, score, price, buy, play, video.GameObject, name);
    }

    /// <summary>
    /// Asks before points are spent. The prompt is returned empty, since the goat and its price are
    /// known only when the dialog is opened.
    /// </summary>
    public static (Canvas Canvas, UiText Prompt) BuyConfirm(Scene scene, Func<gameplay> g)
    {
        var (canvas, panel) = Dialog(scene, "buycar", 30, "BUY THIS GOAT?");
        var prompt = Line(panel, "Prompt", "");
        var yes = UiKit.Button(panel, "ConfirmBuy", "BUY", UiAnchor.Bottom, new Vector2(-130, -36), new Vector2(220, 64),
            () => g().BUYCAR(), ButtonLook.Primary, icon: "coin");
        yes.GameObject.AddComponent<DefaultFocus>();
        UiKit.Button(panel, "CancelBuy", "CANCEL", UiAnchor.Bottom, new Vector2(130, -36), new Vector2(220, 64),
            () => g().DNTBUYCAR(), ButtonLook.Quiet);
        return (canvas, prompt);
    }

    public static (Canvas Canvas, UiText Offer) NotEnough(Scene scene, Func<gameplay> g, string videoZone)
    {
        var (canvas, panel) = Dialog(scene, "notEnoughscr", 30, "NOT ENOUGH POINTS");
        var offer = Line(panel, "Offer", "");
        // One click makes two calls on the controller, watchVideo first and then ShowAd with the
        // placement captured when the dialog was built. Keep the order when changing this handler,
        // as the two calls may depend on it.
        var watch = UiKit.Button(panel, "WatchVideo", "WATCH VIDEO", UiAnchor.Bottom, new Vector2(-130, -36), new Vector2(260, 64),
            () => { g().watchVideo(); g().ShowAd(videoZone); }, ButtonLook.Primary, UiStyle.BodySize, icon: "play");
        watch.GameObject.AddComponent<DefaultFocus>();
        UiKit.Button(panel, "CloseNotEnough", "OK", UiAnchor.Bottom, new Vector2(150, -36), new Vector2(200, 64),
            () => g().OK(), ButtonLook.Quiet);
        return (canvas, offer);
    }

    /// <summary>
    /// Uses sort order 50, above the buying dialogs at 30, so the notice stays readable when it
    /// comes up over the not-enough dialog. It returns the object, where the other dialogs return
    /// their Canvas, to match the type of the controller's popup field.
    /// </summary>
    public static GameObject NoVideo(Scene scene, Func<gameplay> g)
    {
        var (canvas, panel) = Dialog(scene, "popup", 50, "NO VIDEO RIGHT NOW");
        Line(panel, "Hint", "Please try again in a little while.");
        var ok = UiKit.Button(panel, "PopUpOK", "OK", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(200, 64),
            () => g().PopUpOK(), ButtonLook.Primary);
        ok.GameObject.AddComponent<DefaultFocus>();
        return canvas.GameObject;
    }

    public static Canvas NotAvailable(Scene scene, Func<gameplay> g)
    {
        var (canvas, panel) = Dialog(scene, "notavail", 50, "COMING SOON");
        Line(panel, "Hint", "This goat is not available yet.");
        var ok = UiKit.Button(panel, "OKfalsi", "OK", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(200, 64),
            () => g().OKfalsi(), ButtonLook.Primary);
        ok.GameObject.AddComponent<DefaultFocus>();
        return canvas;
    }

    /// <summary>
    /// The common frame of the four dialogs: one size and one title style, so a change here affects
    /// them all. It hands back the Canvas component for the controller and the panel as the parent
    /// for the dialog's own content. It does not set whether the dialog is visible.
    /// </summary>
    private static (Canvas Canvas, GameObject Panel) Dialog(Scene scene, string name, int sortOrder, string title)
    {
        var (canvas, panel) = UiKit.Dialog(scene, name, sortOrder, new Vector2(760, 320));
        UiKit.Label(panel, "Title", title, UiAnchor.Top, new Vector2(0, 30), new Vector2(700, 56),
            UiStyle.HeadingSize, UiStyle.Gold, bold: true, outline: true);
        return (canvas.GetComponent<Canvas>()!, panel);
    }

    /// <summary>
    /// One message line below the title: the title ends at 30 + 56 = 86 and the line starts at 104.
    /// It is 80 high, so it ends at 184, above buttons 64 high that stand 36 from the bottom of a
    /// panel of 320 and begin at 220.
    /// </summary>
    private static UiText Line(GameObject panel, string name, string text) =>
        UiKit.Label(panel, name, text, UiAnchor.Top, new Vector2(0, 104), new Vector2(700, 80), UiStyle.BodySize, UiStyle.Cream);
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Selection;
using Hornwick.Game.Frontend.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The interface of the goat selection: the main canvas and its four overlays.</summary>
internal static class SelectionCanvases
{
    public sealed record Main(Canvas Canvas, GameObject Prices, GameObject PriceCoin, UiText Score, UiText Price, UiButton Buy, UiButton Play,
        GameObject VideoOffer, UiText GoatName);

    public static Main MainCanvas(Scene scene, Func<gameplay> g)
    {
        var canvas = MenuKit.Canvas(scene, "maincanvas", sortOrder: 10);
        MenuKit.Button(canvas, "Back", "<  BACK", UiAnchor.TopLeft, new Vector2(30, 30), new Vector2(190, 60),
            () => g().back(), ButtonLook.Quiet, MenuStyle.BodySize);
        MenuKit.Label(canvas, "Title", "CHOOSE YOUR GOAT", UiAnchor.Top, new Vector2(0, 34), new Vector2(700, 64),
            MenuStyle.HeadingSize + 8, MenuStyle.Cream, bold: true, outline: true);

        var scoreBox = MenuKit.Box(canvas, "ScoreBox", UiAnchor.TopRight, new Vector2(-30, 30), new Vector2(240, 60), MenuStyle.PanelFill, MenuStyle.Corner);
        MenuKit.Box(scoreBox.GameObject, "Coin", UiAnchor.Left, new Vector2(14, 0), new Vector2(40, 40), MenuStyle.Gold, picture: "coin");
        var score = MenuKit.Label(scoreBox.GameObject, "score", "0", UiAnchor.Right, new Vector2(-16, 0), new Vector2(160, 50),
            MenuStyle.HeadingSize - 8, MenuStyle.Gold, TextAnchor.MiddleRight, bold: true);

        MenuKit.Button(canvas, "Previous", "<", UiAnchor.Left, new Vector2(40, 0), new Vector2(96, 96),
            () => g().backteam(), ButtonLook.Primary, MenuStyle.TitleSize - 16).GetComponent<UiImage>()!.CornerRadius = 48;
        MenuKit.Button(canvas, "Next", ">", UiAnchor.Right, new Vector2(-40, 0), new Vector2(96, 96),
            () => g().nextteam(), ButtonLook.Primary, MenuStyle.TitleSize - 16).GetComponent<UiImage>()!.CornerRadius = 48;

        var name = MenuKit.Label(canvas, "GoatName", "", UiAnchor.Bottom, new Vector2(0, -178), new Vector2(600, 60),
            MenuStyle.HeadingSize + 4, MenuStyle.Cream, bold: true, outline: true);
        var prices = MenuKit.Box(canvas, "prices", UiAnchor.Bottom, new Vector2(0, -124), new Vector2(220, 48), MenuStyle.PanelFill, 24).GameObject;
        var coin = MenuKit.Box(prices, "PriceCoin", UiAnchor.Left, new Vector2(12, 0), new Vector2(32, 32), MenuStyle.Gold, picture: "coin").GameObject;
        var price = MenuKit.Label(prices, "carprice", "FREE", UiAnchor.Center, new Vector2(18, 0), new Vector2(160, 44),
            MenuStyle.BodySize + 4, MenuStyle.Gold, bold: true);

        var buy = MenuKit.Button(canvas, "Buy", "BUY", UiAnchor.Bottom, new Vector2(-165, -36), new Vector2(300, 76),
            () => g().bikeselect(), ButtonLook.Primary, icon: "coin");
        buy.GameObject.AddComponent<DefaultFocus>();
        var video = MenuKit.Button(canvas, "WatchForGoat", "FREE BY VIDEO", UiAnchor.Bottom, new Vector2(165, -36), new Vector2(300, 76),
            () => g().buyflycar(), ButtonLook.Secondary, MenuStyle.BodySize, icon: "play");
        var play = MenuKit.Button(canvas, "Play", "PLAY", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(320, 80),
            () => g().playlevel(), ButtonLook.Primary, MenuStyle.HeadingSize, icon: "play");
        play.GameObject.AddComponent<DefaultFocus>();
        return new Main(canvas.GetComponent<Canvas>()!, prices, coin, score, price, buy, play, video.GameObject, name);
    }

    public static (Canvas Canvas, UiText Prompt) BuyConfirm(Scene scene, Func<gameplay> g)
    {
        var (canvas, panel) = Dialog(scene, "buycar", 30, "BUY THIS GOAT?");
        var prompt = Line(panel, "Prompt", "");
        var yes = MenuKit.Button(panel, "ConfirmBuy", "BUY", UiAnchor.Bottom, new Vector2(-130, -36), new Vector2(220, 64),
            () => g().BUYCAR(), ButtonLook.Primary, icon: "coin");
        yes.GameObject.AddComponent<DefaultFocus>();
        MenuKit.Button(panel, "CancelBuy", "CANCEL", UiAnchor.Bottom, new Vector2(130, -36), new Vector2(220, 64),
            () => g().DNTBUYCAR(), ButtonLook.Quiet);
        return (canvas, prompt);
    }

    public static (Canvas Canvas, UiText Offer) NotEnough(Scene scene, Func<gameplay> g, string videoZone)
    {
        var (canvas, panel) = Dialog(scene, "notEnoughscr", 30, "NOT ENOUGH POINTS");
        var offer = Line(panel, "Offer", "");
        var watch = MenuKit.Button(panel, "WatchVideo", "WATCH VIDEO", UiAnchor.Bottom, new Vector2(-130, -36), new Vector2(260, 64),
            () => { g().watchVideo(); g().ShowAd(videoZone); }, ButtonLook.Primary, MenuStyle.BodySize, icon: "play");
        watch.GameObject.AddComponent<DefaultFocus>();
        MenuKit.Button(panel, "CloseNotEnough", "OK", UiAnchor.Bottom, new Vector2(150, -36), new Vector2(200, 64),
            () => g().OK(), ButtonLook.Quiet);
        return (canvas, offer);
    }

    public static GameObject NoVideo(Scene scene, Func<gameplay> g)
    {
        var (canvas, panel) = Dialog(scene, "popup", 50, "NO VIDEO RIGHT NOW");
        Line(panel, "Hint", "Please try again in a little while.");
        var ok = MenuKit.Button(panel, "PopUpOK", "OK", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(200, 64),
            () => g().PopUpOK(), ButtonLook.Primary);
        ok.GameObject.AddComponent<DefaultFocus>();
        return canvas.GameObject;
    }

    public static Canvas NotAvailable(Scene scene, Func<gameplay> g)
    {
        var (canvas, panel) = Dialog(scene, "notavail", 50, "COMING SOON");
        Line(panel, "Hint", "This goat is not available yet.");
        var ok = MenuKit.Button(panel, "OKfalsi", "OK", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(200, 64),
            () => g().OKfalsi(), ButtonLook.Primary);
        ok.GameObject.AddComponent<DefaultFocus>();
        return canvas;
    }

    private static (Canvas Canvas, GameObject Panel) Dialog(Scene scene, string name, int sortOrder, string title)
    {
        var (canvas, panel) = MenuKit.Dialog(scene, name, sortOrder, new Vector2(760, 320));
        MenuKit.Label(panel, "Title", title, UiAnchor.Top, new Vector2(0, 30), new Vector2(700, 56),
            MenuStyle.HeadingSize, MenuStyle.Gold, bold: true, outline: true);
        return (canvas.GetComponent<Canvas>()!, panel);
    }

    private static UiText Line(GameObject panel, string name, string text) =>
        MenuKit.Label(panel, name, text, UiAnchor.Top, new Vector2(0, 104), new Vector2(700, 80), MenuStyle.BodySize, MenuStyle.Cream);
}

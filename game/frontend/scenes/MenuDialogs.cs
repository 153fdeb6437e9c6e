using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Menu;
using Hornwick.Game.Frontend.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The main menu's exit confirmation and star-rating panel.</summary>
internal static class MenuDialogs
{
    public const int StarCount = 5;
    public const string FeedbackAddress = "feedback@hornwick.example";
    public const string FeedbackSubject = "Hornwick feedback";
    public const string FeedbackBody = "Hello, here is what I think of Hornwick & what could be better:";

    public static Canvas ExitScreen(Scene scene, Func<mainmenu> menu)
    {
        var (canvas, panel) = MenuKit.Dialog(scene, "ExitScreen", sortOrder: 40, new Vector2(640, 300));
        MenuKit.Label(panel, "Question", "Leave the meadow already?", UiAnchor.Top, new Vector2(0, 40), new Vector2(580, 56),
            MenuStyle.HeadingSize - 4, MenuStyle.Cream, bold: true);
        MenuKit.Label(panel, "Hint", "Your progress is saved.", UiAnchor.Top, new Vector2(0, 104), new Vector2(580, 36),
            MenuStyle.BodySize, MenuStyle.Muted);
        MenuKit.Button(panel, "ExitYes", "EXIT", UiAnchor.Bottom, new Vector2(-130, -36), new Vector2(220, 64),
            () => menu().Exit(), ButtonLook.Danger);
        var stay = MenuKit.Button(panel, "ExitNo", "STAY", UiAnchor.Bottom, new Vector2(130, -36), new Vector2(220, 64),
            () => menu().noexit(), ButtonLook.Primary);
        stay.GameObject.AddComponent<DefaultFocus>();
        var exit = canvas.GetComponent<Canvas>()!;
        exit.Enabled = false; // opened by the back key or the Exit button
        return exit;
    }

    /// <summary>The question before a progress reset; its message names what would be lost.</summary>
    public static (GameObject Canvas, UiText Details) ResetConfirm(Scene scene, Func<mainmenu> menu)
    {
        var (canvas, panel) = MenuKit.Dialog(scene, "ResetConfirm", sortOrder: 42, new Vector2(780, 470));
        MenuKit.Label(panel, "ResetQuestion", "RESET ALL PROGRESS?", UiAnchor.Top, new Vector2(0, 28), new Vector2(700, 56),
            MenuStyle.HeadingSize, MenuStyle.Gold, bold: true, outline: true);
        var details = MenuKit.Label(panel, "ResetDetails", "", UiAnchor.Top, new Vector2(0, 96), new Vector2(700, 260),
            MenuStyle.BodySize, MenuStyle.Cream);
        MenuKit.Button(panel, "ResetYes", "RESET", UiAnchor.Bottom, new Vector2(-170, -34), new Vector2(280, 64),
            () => menu().ConfirmReset(), ButtonLook.Danger);
        var keep = MenuKit.Button(panel, "ResetNo", "KEEP PROGRESS", UiAnchor.Bottom, new Vector2(170, -34), new Vector2(280, 64),
            () => menu().KeepProgress(), ButtonLook.Primary);
        keep.GameObject.AddComponent<DefaultFocus>();
        canvas.SetActive(false);
        return (canvas, details);
    }

    public static GameObject Rating(Scene scene, Func<mainmenu> menu)
    {
        var (canvas, panel) = MenuKit.Dialog(scene, "RateusCanvas", sortOrder: 35, new Vector2(760, 420));
        MenuKit.Label(panel, "Title", "ENJOYING HORNWICK?", UiAnchor.Top, new Vector2(0, 26), new Vector2(700, 52),
            MenuStyle.HeadingSize, MenuStyle.Gold, bold: true, outline: true);
        MenuKit.Label(panel, "Ask", "Tap the stars to rate the game.", UiAnchor.Top, new Vector2(0, 84), new Vector2(700, 34),
            MenuStyle.BodySize, MenuStyle.Cream);

        RateUsStarManager manager = null!;
        var stars = new List<GameObject>();
        for (int i = 0; i < StarCount; i++)
        {
            int index = i;
            float x = (i - (StarCount - 1) / 2f) * 104;
            var slot = MenuKit.IconButton(panel, "StarSlot" + i, "star", UiAnchor.Top, new Vector2(x, 136), 88,
                () => manager.OnClicked(index), new ButtonLook(MenuStyle.Ink.WithAlpha(0.6f), MenuStyle.Muted.WithAlpha(0.5f)));
            if (i == StarCount - 1) slot.GameObject.AddComponent<DefaultFocus>();
            stars.Add(MenuKit.Box(slot.GameObject, "Star", UiAnchor.Center, Vector2.Zero, new Vector2(62, 62), MenuStyle.Gold, picture: "star").GameObject);
        }
        var rate = MenuKit.Button(panel, "RateOnStore", "RATE ON THE STORE", UiAnchor.Bottom, new Vector2(-120, -36), new Vector2(340, 64),
            () => manager.Rateus(), ButtonLook.Primary, MenuStyle.BodySize, icon: "heart");
        var write = MenuKit.Button(panel, "WriteUs", "WRITE TO US", UiAnchor.Bottom, new Vector2(-120, -36), new Vector2(340, 64),
            () => manager.SendEmail(), ButtonLook.Secondary, MenuStyle.BodySize);
        MenuKit.Button(panel, "RateClose", "CLOSE", UiAnchor.Bottom, new Vector2(200, -36), new Vector2(200, 64),
            () => menu().HideRateus(), ButtonLook.Quiet, MenuStyle.BodySize);
        manager = canvas.Add<RateUsStarManager>(m =>
        {
            m.stars = stars;
            m.buttonRateUs = rate.GameObject;
            m.buttonWriteUs = write.GameObject;
            m.mailto = FeedbackAddress;
            m.subject = FeedbackSubject;
            m.body = FeedbackBody;
        });
        canvas.SetActive(false);
        return canvas;
    }
}

/*
 * Builds three dialogs of the main menu: the exit question, the reset confirmation and the star
 * rating. Each method lays out a panel, ties its buttons to the controller through a delegate read
 * at the click, leaves the dialog closed and returns what the controller needs to open or fill it.
 * The rating dialog also carries its own RateUsStarManager, which handles the stars and the two
 * follow-up buttons, while only its close button goes to the menu.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Menu;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The main menu's exit confirmation and star-rating panel.</summary>
internal static class MenuDialogs
{
    public const int StarCount = 5;
    public const string FeedbackAddress = "feedback@hornwick.example";
    public const string FeedbackSubject = "Hornwick feedback";
    /// <summary>
    /// Holds spaces and an ampersand. In a mailto link a raw ampersand would end the body field, so
    /// the text has to be escaped when a link is built from it.
    /// </summary>
    public const string FeedbackBody = "Hello, here is what I think of Hornwick & what could be better:";

    /// <summary>
    /// Returns the Canvas component, not its object, because this dialog is opened and closed
    /// through Enabled. The object itself stays active, unlike the other two dialogs, which are
    /// hidden with SetActive.
    /// </summary>
    public static Canvas ExitScreen(Scene scene, Func<mainmenu> menu)
    {
        var (canvas, panel) = UiKit.Dialog(scene, "ExitScreen", sortOrder: 40, new Vector2(640, 300));
        UiKit.Label(panel, "Question", "Leave the meadow already?", UiAnchor.Top, new Vector2(0, 40), new Vector2(580, 56),
            UiStyle.HeadingSize - 4, UiStyle.Cream, bold: true);
        UiKit.Label(panel, "Hint", "Your progress is saved.", UiAnchor.Top, new Vector2(0, 104), new Vector2(580, 36),
            UiStyle.BodySize, UiStyle.Muted);
        UiKit.Button(panel, "ExitYes", "EXIT", UiAnchor.Bottom, new Vector2(-130, -36), new Vector2(220, 64),
            () => menu().Exit(), ButtonLook.Danger);
        var stay = UiKit.Button(panel, "ExitNo", "STAY", UiAnchor.Bottom, new Vector2(130, -36), new Vector2(220, 64),
            () => menu().noexit(), ButtonLook.Primary);
        // The default focus goes to the answer that changes nothing, so confirming without first
        // moving the focus keeps the player in the game.
        stay.GameObject.AddComponent<DefaultFocus>();
        var exit = canvas.GetComponent<Canvas>()!;
        exit.Enabled = false; // opened by the back key or the Exit button
        return exit;
    }

    /// <summary>The question before a progress reset; its message names what would be lost.</summary>
    public static (GameObject Canvas, UiText Details) ResetConfirm(Scene scene, Func<mainmenu> menu)
    {
        var (canvas, panel) = UiKit.Dialog(scene, "ResetConfirm", sortOrder: 42, new Vector2(780, 470));
        UiKit.Label(panel, "ResetQuestion", "RESET ALL PROGRESS?", UiAnchor.Top, new Vector2(0, 28), new Vector2(700, 56),
            UiStyle.HeadingSize, UiStyle.Gold, bold: true, outline: true);
        // Left empty here and returned to the caller, because the message depends on the progress
        // at the moment the question is asked. The box is 260 high to leave room for several
        // lines.
        var details = UiKit.Label(panel, "ResetDetails", "", UiAnchor.Top, new Vector2(0, 96), new Vector2(700, 260),
            UiStyle.BodySize, UiStyle.Cream);
        UiKit.Button(panel, "ResetYes", "RESET", UiAnchor.Bottom, new Vector2(-170, -34), new Vector2(280, 64),
            () => menu().ConfirmReset(), ButtonLook.Danger);
        var keep = UiKit.Button(panel, "ResetNo", "KEEP PROGRESS", UiAnchor.Bottom, new Vector2(170, -34), new Vector2(280, 64),
            () => menu().KeepProgress(), ButtonLook.Primary);
        keep.GameObject.AddComponent<DefaultFocus>();
        canvas.SetActive(false);
        return (canvas, details);
    }

    public static GameObject Rating(Scene scene, Func<mainmenu> menu)
    {
        var (canvas, panel) = UiKit.Dialog(scene, "RateusCanvas", sortOrder: 35, new Vector2(760, 420));
        UiKit.Label(panel, "Title", "ENJOYING HORNWICK?", UiAnchor.Top, new Vector2(0, 26), new Vector2(700, 52),
            UiStyle.HeadingSize, UiStyle.Gold, bold: true, outline: true);
        UiKit.Label(panel, "Ask", "Tap the stars to rate the game.", UiAnchor.Top, new Vector2(0, 84), new Vector2(700, 34),
            UiStyle.BodySize, UiStyle.Cream);

        // The star buttons need the manager and the manager needs the list of stars, so the
        // variable is captured first and assigned after the loop. No star can be clicked before
        // that.
        RateUsStarManager manager = null!;
        var stars = new List<GameObject>();
        for (int i = 0; i < StarCount; i++)
        {
            // A for loop has one variable shared by all the lambdas made in it. Without this copy
            // every star would report 5, the value of i after the loop.
            int index = i;
            // Centres the row on the panel: with five stars the offsets are -208, -104, 0, 104 and
            // 208. Slots 88 wide then leave gaps of 16. Dividing by 2f keeps the half step an even
            // count needs; four stars would start at -1.5 * 104 = -156.
            float x = (i - (StarCount - 1) / 2f) * 104;
            var slot = UiKit.IconButton(panel, "StarSlot" + i, "star", UiAnchor.Top, new Vector2(x, 136), 88,
                () => manager.OnClicked(index), new ButtonLook(UiStyle.Ink.WithAlpha(0.6f), UiStyle.Muted.WithAlpha(0.5f)));
            if (i == StarCount - 1) slot.GameObject.AddComponent<DefaultFocus>();
            // The gold star is a separate picture over the muted slot, so hiding it leaves the
            // slot visible and clickable. The list is filled in slot order, which makes a star's
            // place in it equal to the index passed to OnClicked.
            stars.Add(UiKit.Picture(slot.GameObject, "Star", "star", UiAnchor.Center, Vector2.Zero, new Vector2(62, 62), UiStyle.Gold).GameObject);
        }
        // This button and the next share one position and size, so they are alternatives and must
        // not be shown together. The manager receives both objects.
        var rate = UiKit.Button(panel, "RateOnStore", "RATE ON THE STORE", UiAnchor.Bottom, new Vector2(-120, -36), new Vector2(340, 64),
            () => manager.Rateus(), ButtonLook.Primary, UiStyle.BodySize, icon: "heart");
        var write = UiKit.Button(panel, "WriteUs", "WRITE TO US", UiAnchor.Bottom, new Vector2(-120, -36), new Vector2(340, 64),
            () => manager.SendEmail(), ButtonLook.Secondary, UiStyle.BodySize);
        UiKit.Button(panel, "RateClose", "CLOSE", UiAnchor.Bottom, new Vector2(200, -36), new Vector2(200, 64),
            () => menu().HideRateus(), ButtonLook.Quiet, UiStyle.BodySize);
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

/*
 * Builds the main menu: backdrop, main canvas, splash panels, dialogs and the mainmenu controller
 * that the buttons call. The views come first and the controller last, since it is filled with
 * references to them, while the buttons look it up only when clicked. The main canvas starts
 * hidden and is passed to the logo panel, which in turn is passed to the consent panel, so the
 * screens are built in the reverse of the order the player sees them.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Menu;
using Hornwick.Game.Frontend.Settings;
using Hornwick.Game.Frontend.Ui;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>
/// The scene "MainMenu": the consent panel hands over to the startup logo, which hands over
/// to the main menu canvas; dialogs for exit, rating and settings sit above it.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        // Assigned only at the end of Build. The button lambdas capture this variable, so they see
        // the controller once it exists, but none of them may run during the build.
        mainmenu menu = null!;
        var main = MainCanvas(scene, () => menu, out var resetText, out var resetButton);
        // Each splash panel takes the one that follows it as an argument, hence main canvas, then
        // logo, then consent. Swapping these lines would leave a panel without its successor.
        var logo = SplashPanels.Logo(scene, main);
        SplashPanels.Consent(scene, logo);
        // Sort orders decide what covers what, not the order of these calls: rating 35, exit 40,
        // reset confirmation 42 and settings 45, with the main canvas at 10. A new dialog needs a
        // number that fits this ladder.
        var exit = MenuDialogs.ExitScreen(scene, () => menu);
        var rating = MenuDialogs.Rating(scene, () => menu);
        var settings = SettingsPanel.Build(scene, sortOrder: 45);
        var (resetConfirm, resetDetails) = MenuDialogs.ResetConfirm(scene, () => menu);

        scene.CreateObject("MenuInterstitial").AddComponent<MenuInterstitial>();
        var controller = scene.CreateObject("MainMenuController");
        controller.AddComponent<AudioSource>();
        controller.AddComponent<MenuKeys>();
        menu = controller.Add<mainmenu>(m =>
        {
            m.exitscreen = exit;
            m.resetText = resetText;
            m.resetBtn = resetButton;
            m.sound_touch = MenuSounds.Click();
            m.RateusCanvas = rating;
            m.mainCanvas = main;
            m.settingsCanvas = settings.GameObject;
            m.resetConfirm = resetConfirm;
            m.resetDetails = resetDetails;
        });
    }

    /// <summary>
    /// Returns the canvas and, through the out parameters, the two parts of the reset corner that
    /// the controller needs later. The menu delegate is stored in the click handlers and not called
    /// here, because the controller does not exist yet.
    /// </summary>
    private static GameObject MainCanvas(Scene scene, Func<mainmenu> menu, out UiText resetText, out UiImage resetButton)
    {
        var canvas = UiKit.Canvas(scene, "MainCanvas", sortOrder: 10);
        GoatEmblem.Build(canvas, "Emblem", UiAnchor.Left, new Vector2(120, 80), 1.3f, UiStyle.Ink, UiStyle.Gold);
        UiKit.Label(canvas, "Title", "HORNWICK", UiAnchor.TopLeft, new Vector2(70, 40), new Vector2(560, 100),
            UiStyle.TitleSize + 16, UiStyle.Cream, bold: true, outline: true);
        UiKit.Label(canvas, "Tagline", "A goat's life in the wild", UiAnchor.TopLeft, new Vector2(70, 138), new Vector2(560, 40),
            UiStyle.LargeBodySize, UiStyle.Ink);

        FinishedBadge(canvas);

        // Offsets run down from the top of the column. Play is 92 high and Settings starts at 116,
        // a gap of 24; the next buttons are 68 high in steps of 84, a gap of 16; Exit at 384
        // stands 32 apart and ends at 452, inside the column's 470.
        var column = canvas.CreateChild("Buttons");
        UiKit.Place(column, UiAnchor.Right, new Vector2(-90, 10), new Vector2(380, 470));
        var play = UiKit.Button(column, "Play", "PLAY", UiAnchor.Top, Vector2.Zero, new Vector2(380, 92),
            () => menu().PlayLevel(), ButtonLook.Primary, UiStyle.HeadingSize, icon: "play");
        play.GameObject.AddComponent<DefaultFocus>();
        UiKit.Button(column, "Settings", "SETTINGS", UiAnchor.Top, new Vector2(0, 116), new Vector2(380, 68),
            () => menu().OpenSettings(), ButtonLook.Secondary, icon: "gear");
        UiKit.Button(column, "RateUs", "RATE US", UiAnchor.Top, new Vector2(0, 200), new Vector2(380, 68),
            () => menu().Rateus(), ButtonLook.Secondary, icon: "star");
        // The sharetext component sits on the very button that calls it, so it can only be added
        // once the button exists. The handler captures the variable and reads it at the click.
        sharetext share = null!;
        var shareButton = UiKit.Button(column, "Share", "SHARE", UiAnchor.Top, new Vector2(0, 284), new Vector2(380, 68),
            () => share.shareText(), ButtonLook.Secondary, icon: "heart");
        share = shareButton.GameObject.AddComponent<sharetext>();
        UiKit.Button(column, "Exit", "EXIT", UiAnchor.Top, new Vector2(0, 384), new Vector2(380, 68),
            () => menu().Exiitscreen(), ButtonLook.Quiet, icon: "close");

        var reset = UiKit.Button(canvas, "Reset", "RESET PROGRESS", UiAnchor.BottomLeft, new Vector2(40, -30), new Vector2(300, 56),
            () => menu().AskReset(), ButtonLook.Quiet, UiStyle.SmallSize);
        resetButton = reset.GetComponent<UiImage>()!;
        // Has the same anchor and offset as the reset button, so the message appears in the
        // button's place. Both go to the controller, and moving one means moving the other.
        resetText = UiKit.Label(canvas, "ResetText", "Progress reset: a fresh start!", UiAnchor.BottomLeft, new Vector2(40, -30),
            new Vector2(420, 56), UiStyle.BodySize, UiStyle.Cream, TextAnchor.MiddleLeft, bold: true, outline: true);
        resetText.GameObject.SetActive(false);

        // Hidden last, after everything is attached. The logo panel holds this canvas as its
        // successor; left active, it would already be up during the consent and logo steps.
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>Under the title: the campaign finished, with the score and the time played.</summary>
    private static void FinishedBadge(GameObject canvas)
    {
        // The holder carries the CampaignBadge component and the panel is its child, so switching
        // the panel off does not deactivate the component that controls it.
        var holder = UiKit.Group(canvas, "CampaignBadge", UiAnchor.TopLeft, new Vector2(70, 190), new Vector2(560, 86));
        var badge = UiKit.Panel(holder, "CampaignBadgePanel", UiAnchor.Center, Vector2.Zero, new Vector2(560, 86), UiStyle.PanelDark, 16);
        UiKit.Picture(badge, "CampaignBadgeStar", "star", UiAnchor.Left, new Vector2(16, 0), new Vector2(54, 54), UiStyle.Gold);
        UiKit.Label(badge, "CampaignBadgeTitle", "CAMPAIGN FINISHED", UiAnchor.TopLeft, new Vector2(86, 10), new Vector2(460, 36),
            UiStyle.LargeBodySize, UiStyle.Gold, TextAnchor.MiddleLeft, bold: true);
        var details = UiKit.Label(badge, "CampaignBadgeDetails", "", UiAnchor.TopLeft, new Vector2(86, 46), new Vector2(460, 28),
            UiStyle.SmallSize - 2, UiStyle.Cream, TextAnchor.MiddleLeft);
        holder.Add<CampaignBadge>(b =>
        {
            b.badge = badge;
            b.details = details;
        });
    }
}

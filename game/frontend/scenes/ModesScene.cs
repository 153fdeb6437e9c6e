/*
 * Builds the mode screen: a career card, a free-mode card under a lock cover, the unlock offer and
 * the notice that no video is ready. Clicks go to the Modes controller, which is created last and
 * receives the cover and both dialogs. The watchvideo component sits beside it: when a rewarded
 * video finishes it saves the unlock, tells Modes, and loads this scene again, so the screen is
 * then rebuilt from the start.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.ModeSelection;
using Hornwick.Game.Frontend.Ui;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The scene "Modes": career or free mode, with the free-mode unlock by video.</summary>
public static class ModesScene
{
    /// <summary>
    /// The watchvideo component loads this scene by the literal "Modes", not through this constant,
    /// so a rename has to change both.
    /// </summary>
    public const string Name = "Modes";

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        // Filled in near the end of Build. The cards and dialogs capture the variable and read it
        // at the click, which lets them be built before their controller.
        Modes modes = null!;
        var canvas = UiKit.Canvas(scene, "ModesCanvas", sortOrder: 10);
        UiKit.Label(canvas, "Title", "CHOOSE A MODE", UiAnchor.Top, new Vector2(0, 40), new Vector2(900, 80),
            UiStyle.TitleSize - 8, UiStyle.Cream, bold: true, outline: true);
        UiKit.Button(canvas, "Back", "<  BACK", UiAnchor.TopLeft, new Vector2(30, 30), new Vector2(190, 60),
            () => modes.back(), ButtonLook.Quiet, UiStyle.BodySize);

        // The cards are 420 wide and centred at -250 and 250, so they span -460..-40 and 40..460
        // with a gap of 80 between them.
        var career = Card(canvas, "Career", "CAREER", "Quest after quest,", "from the first steps on.", "paw", new Vector2(-250, 40), () => modes.playCareerMode());
        career.GameObject.AddComponent<DefaultFocus>();
        var free = Card(canvas, "FreeMode", "FREE MODE", "Roam the wild and hunt", "as you like.", "sun", new Vector2(250, 40), () => modes.chooseFreeMode());
        // The cover is built in every case, whether free mode is locked or not; its image goes to
        // Modes as lockImage.
        var lockImage = LockCover(free.GameObject);

        var unlock = UnlockCanvas(scene, () => modes);
        var noVideo = NoVideoPanel(scene, () => modes);
        var controller = scene.CreateObject("ModesController");
        controller.AddComponent<AudioSource>();
        controller.AddComponent<MenuKeys>();
        modes = controller.Add<Modes>(m =>
        {
            m.CnvFreeMode = unlock;
            m.lockImage = lockImage;
            m.VideoNotAvailPanel = noVideo;
            m.sound_touch = MenuSounds.Click();
        });
        // Must be on the same object as Modes: its Start finds the controller with GetComponent,
        // and on another object the lookup would not find it. It uses that reference for the
        // no-video panel and for the unlock.
        controller.AddComponent<watchvideo>();
    }

    /// <summary>
    /// Makes one mode card as a single large button. The button's own caption is empty, because the
    /// badge, picture, title and two text lines are separate children placed from the top edge. The
    /// description comes as two strings since each line is a label of its own, 34 high, and the
    /// caller chooses the break.
    /// </summary>
    private static UiButton Card(GameObject canvas, string name, string title, string line1, string line2, string picture, Vector2 at, Action onClick)
    {
        var card = UiKit.Button(canvas, name, "", UiAnchor.Center, at, new Vector2(420, 400), onClick, ButtonLook.Primary);
        card.GetComponent<UiImage>()!.CornerRadius = 28;
        var go = card.GameObject;
        // A corner radius of 75 on a box of 150 by 150 turns it into a circle. The picture, 90
        // high at offset 64, has its middle at 109, the same as the badge's 34 + 75.
        UiKit.Box(go, "Badge", UiAnchor.Top, new Vector2(0, 34), new Vector2(150, 150), UiStyle.Ink.WithAlpha(0.85f), 75);
        UiKit.Picture(go, "Picture", picture, UiAnchor.Top, new Vector2(0, 64), new Vector2(90, 90), UiStyle.Gold);
        UiKit.Label(go, "Title", title, UiAnchor.Top, new Vector2(0, 206), new Vector2(380, 56), UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        UiKit.Label(go, "Line1", line1, UiAnchor.Top, new Vector2(0, 272), new Vector2(380, 34), UiStyle.BodySize, UiStyle.Ink);
        UiKit.Label(go, "Line2", line2, UiAnchor.Top, new Vector2(0, 304), new Vector2(380, 34), UiStyle.BodySize, UiStyle.Ink);
        return card;
    }

    /// <summary>The lock over the free-mode card; the card then opens the unlock offer instead of playing.</summary>
    private static UiImage LockCover(GameObject card)
    {
        // The cover lies over the whole card but lets the pointer through, so a click on a locked
        // card still reaches the card's button and chooseFreeMode. If it blocked the pointer, the
        // unlock offer could not be opened by clicking the card.
        var cover = UiKit.Fill(card, "lockImage", UiStyle.Ink, blocksPointer: false);
        var image = cover.GetComponent<UiImage>()!;
        // Same radius as the card, set in Card; a different value would let the corners of one
        // show past the other.
        image.CornerRadius = 28;
        UiKit.Picture(cover, "Lock", "lock", UiAnchor.Center, new Vector2(0, -88), new Vector2(96, 96), UiStyle.Gold);
        // The cover hides the card's own title, so it names what it locks.
        UiKit.Label(cover, "LockedTitle", "FREE MODE", UiAnchor.Center, new Vector2(0, 6), new Vector2(390, 50),
            UiStyle.HeadingSize - 4, UiStyle.Gold, bold: true);
        // The number of quests is plain text here, not read from any rule, so a change to the
        // unlock condition must be repeated in this label.
        UiKit.Label(cover, "Why", "Win 9 quests or watch", UiAnchor.Center, new Vector2(0, 60), new Vector2(390, 34),
            UiStyle.BodySize, UiStyle.Cream, bold: true);
        UiKit.Label(cover, "Why2", "a video to unlock", UiAnchor.Center, new Vector2(0, 94), new Vector2(390, 34),
            UiStyle.BodySize, UiStyle.Cream, bold: true);
        return image;
    }

    /// <summary>
    /// The offer to open free mode by video. It starts hidden through its object, yet the Canvas
    /// component is returned, since that is the type Modes holds; the object is reached through it.
    /// </summary>
    private static Canvas UnlockCanvas(Scene scene, Func<Modes> modes)
    {
        var (canvas, panel) = UiKit.Dialog(scene, "CnvFreeMode", sortOrder: 30, new Vector2(700, 360));
        UiKit.Label(panel, "Title", "UNLOCK FREE MODE", UiAnchor.Top, new Vector2(0, 30), new Vector2(640, 56),
            UiStyle.HeadingSize, UiStyle.Gold, bold: true, outline: true);
        UiKit.Label(panel, "Offer", "Watch a short video to open free mode for good.", UiAnchor.Top, new Vector2(0, 110),
            new Vector2(640, 40), UiStyle.BodySize, UiStyle.Cream);
        var watch = UiKit.Button(panel, "WatchVideo", "WATCH VIDEO", UiAnchor.Bottom, new Vector2(-140, -40), new Vector2(260, 66),
            () => modes().watchVideo(), ButtonLook.Primary, UiStyle.BodySize, icon: "play");
        watch.GameObject.AddComponent<DefaultFocus>();
        UiKit.Button(panel, "CloseUnlock", "NOT NOW", UiAnchor.Bottom, new Vector2(160, -40), new Vector2(220, 66),
            () => modes().hideCnvFreeMode(), ButtonLook.Quiet, UiStyle.BodySize);
        canvas.SetActive(false);
        return canvas.GetComponent<Canvas>()!;
    }

    /// <summary>
    /// Shown by watchvideo when no rewarded video is ready for the placement. Its sort order of 40
    /// puts it above the unlock offer at 30, from which the request is made, so the notice is not
    /// covered by the dialog behind it.
    /// </summary>
    private static GameObject NoVideoPanel(Scene scene, Func<Modes> modes)
    {
        var (canvas, panel) = UiKit.Dialog(scene, "VideoNotAvailPanel", sortOrder: 40, new Vector2(620, 300));
        UiKit.Label(panel, "Title", "NO VIDEO RIGHT NOW", UiAnchor.Top, new Vector2(0, 34), new Vector2(560, 56),
            UiStyle.HeadingSize - 4, UiStyle.Gold, bold: true);
        UiKit.Label(panel, "Hint", "Please try again in a little while.", UiAnchor.Top, new Vector2(0, 104), new Vector2(560, 40),
            UiStyle.BodySize, UiStyle.Cream);
        var ok = UiKit.Button(panel, "HidePanel", "OK", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(200, 64),
            () => modes().HidePanel(), ButtonLook.Primary);
        ok.GameObject.AddComponent<DefaultFocus>();
        canvas.SetActive(false);
        return canvas;
    }
}

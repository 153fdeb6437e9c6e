/*
 * Builds the tutorial panel with its stacked pages and a separate skip button, then hands both to
 * the Tutorials component. Pages, panel and button are all created inactive, so nothing shows
 * until other code switches them on. The buttons call back into that same Tutorials object.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Ui;
namespace Hornwick.Game.Levels.MainScene;

/// <summary>The page tutorial: one child page per table row, each with its own OK, and a skip button beside.</summary>
public static class TutorialBuilder
{
    public static void Build(LevelContext ctx, GameObject canvas, Tutorials tutorial)
    {
        var panel = UiKit.Panel(canvas, "TutorialPanel", UiAnchor.Center, Vector2.Zero, new Vector2(640, 440), UiStyle.PanelFill, 24);
        var pages = ctx.Design.TutorialPages;
        for (int i = 0; i < pages.Count; i++)
        {
            var page = panel.CreateChild("TutorialPage" + i);
            page.Add<UiRect>(r => r.Stretch());
            UiKit.Picture(page, "TutorialPicture" + i, pages[i].Picture, UiAnchor.Top, new Vector2(0, 26), new Vector2(96, 96), UiStyle.Gold);
            UiKit.Label(page, "TutorialTitle" + i, pages[i].Title, UiAnchor.Top, new Vector2(0, 130), new Vector2(600, 50), UiStyle.HeadingSize, UiStyle.Gold, bold: true);
            var text = UiKit.Label(page, "TutorialText" + i, "", UiAnchor.Top, new Vector2(0, 190), new Vector2(580, 130), UiStyle.LargeBodySize, UiStyle.Parchment);
            // The label starts empty and the page's text goes in as the template for KeyedText to
            // fill.
            text.GameObject.Add<KeyedText>(k => (k.text, k.template) = (text, pages[i].Text)); // the page names the keys the player has bound
            // With three pages, 0 and 1 read NEXT and 2 reads START; a single page reads START.
            string label = i == pages.Count - 1 ? "START" : "NEXT";
            // Each page's button calls the same tutorialOk handler, which receives no page number
            // from here.
            UiKit.Button(page, "TutorialOk" + i, label, UiAnchor.Bottom, new Vector2(0, -26), new Vector2(220, 66), tutorial.tutorialOk, ButtonLook.Go, UiStyle.LargeBodySize).GameObject.AddComponent<DefaultFocus>();
            page.SetActive(false);
        }
        panel.SetActive(false);
        // Parented to the canvas, not the panel, so switching the panel on or off does not affect
        // it; it needs its own SetActive.
        var skip = UiKit.Button(canvas, "SkipTutorial", "SKIP TUTORIAL", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(260, 60), tutorial.SkipTutorial, ButtonLook.Stop, UiStyle.LargeBodySize).GameObject;
        skip.AddComponent<CancelControl>(); // Esc skips the tutorial
        skip.SetActive(false);
        tutorial.tutorialPanel = panel;
        tutorial.Skipbutton = skip;
    }
}

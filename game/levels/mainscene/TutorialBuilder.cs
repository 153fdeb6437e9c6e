using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Ui;
using Hornwick.Game.Hud;
using Hornwick.Game.Levels.Ui;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The page tutorial: one child page per table row, each with its own OK, and a skip button beside.</summary>
public static class TutorialBuilder
{
    public static void Build(LevelContext ctx, GameObject canvas, Tutorials tutorial)
    {
        var panel = UiKit.Panel(canvas, "TutorialPanel", UiAnchor.Center, Vector2.Zero, new Vector2(760, 440), HudTheme.PanelWarm, 24);
        var pages = ctx.Design.TutorialPages;
        for (int i = 0; i < pages.Count; i++)
        {
            var page = panel.CreateChild("TutorialPage" + i);
            page.Add<UiRect>(r => r.Stretch());
            UiKit.Picture(page, "TutorialPicture" + i, pages[i].Picture, UiAnchor.Top, new Vector2(0, 26), new Vector2(96, 96), HudTheme.Gold);
            UiKit.TextAt(page, "TutorialTitle" + i, pages[i].Title, HudTheme.TitleSize, HudTheme.Gold, UiAnchor.Top,
                new Vector2(0, 130), new Vector2(700, 50), bold: true);
            UiKit.TextAt(page, "TutorialText" + i, pages[i].Text, HudTheme.BodySize, HudTheme.Parchment, UiAnchor.Top,
                new Vector2(0, 190), new Vector2(660, 130));
            string label = i == pages.Count - 1 ? "START" : "NEXT";
            UiKit.Button(page, "TutorialOk" + i, label, UiAnchor.Bottom, new Vector2(0, -26), new Vector2(220, 66), HudTheme.ButtonGreen,
                tutorial.tutorialOk).GameObject.AddComponent<DefaultFocus>();
            page.SetActive(false);
        }
        panel.SetActive(false);
        var skip = UiKit.Button(canvas, "SkipTutorial", "SKIP TUTORIAL", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(260, 60),
            HudTheme.ButtonRed, tutorial.SkipTutorial).GameObject;
        skip.AddComponent<CancelControl>(); // Esc skips the tutorial
        skip.SetActive(false);
        tutorial.tutorialPanel = panel;
        tutorial.Skipbutton = skip;
    }
}

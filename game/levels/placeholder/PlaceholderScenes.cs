using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Levels.Ui;

namespace Hornwick.Game.Levels.Placeholder;

/// <summary>
/// Minimal "Loading" and "MainMenu" scenes so the level's flow runs end to end before the
/// front end's own screens exist. The front end replaces them; delete this folder then.
/// </summary>
public static class PlaceholderScenes
{
    public static void Register(SceneRegistry scenes)
    {
        if (!scenes.Contains("Loading")) scenes.Register("Loading", BuildLoading);
        if (!scenes.Contains("MainMenu")) scenes.Register("MainMenu", BuildMenu);
    }

    private static void BuildLoading(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "LoadingCanvas", 0);
        UiKit.Stretch(canvas, "LoadingBack", HudTheme.PanelWarm);
        UiKit.TextAt(canvas, "LoadingText", "Loading...", 48, HudTheme.Gold, UiAnchor.Center, Vector2.Zero, new Vector2(600, 80), bold: true);
        canvas.AddComponent<PlaceholderLoader>();
    }

    private static void BuildMenu(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "MenuCanvas", 0);
        UiKit.Stretch(canvas, "MenuBack", HudTheme.PanelWarm);
        UiKit.TextAt(canvas, "MenuTitle", "HORNWICK", 72, HudTheme.Gold, UiAnchor.Top, new Vector2(0, 140), new Vector2(800, 100), bold: true);
        UiKit.Button(canvas, "PlayButton", "PLAY", UiAnchor.Center, new Vector2(0, 40), new Vector2(300, 80), HudTheme.ButtonGreen,
            () => scene.World.LoadScene("Loading"));
    }
}

/// <summary>Loads the level in the background and switches when it is built.</summary>
public sealed class PlaceholderLoader : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1;
        World.LoadSceneAsync("MainScene");
    }
}

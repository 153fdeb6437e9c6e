/*
 * Assembles the settings dialog from UiKit parts and returns the SettingsScreen component that
 * drives it. Build makes the tabs and pages first, because the screen needs their texts, slider
 * and page objects handed over when it is added. The buttons therefore exist before the components
 * they call, so their handlers capture a local that is filled in later and read at press time. The
 * canvas is switched off last, and the caller opens it through the returned screen.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Settings.Controls;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Settings;

/// <summary>
/// Builds the settings screen as its own canvas, hidden until opened with SetActive(true): a GAME
/// page (sound, window, adverts and the way to the Controls page) and a GRAPHICS page, chosen with two tabs.
/// The main menu and the level's pause window both use it.
/// </summary>
public static class SettingsPanel
{
    public const string ObjectName = "SettingsCanvas";

    public static SettingsScreen Build(Scene scene, int sortOrder, Action? onClosed = null)
    {
        var (canvas, panel) = UiKit.Dialog(scene, ObjectName, sortOrder, new Vector2(920, 690));
        UiKit.Label(panel, "Title", "SETTINGS", UiAnchor.Top, new Vector2(0, 18), new Vector2(600, 56),
            UiStyle.HeadingSize, UiStyle.Gold, bold: true, outline: true);

        // Null until canvas.Add below assigns it; the lambdas capture the variable, not its value,
        // so a later press finds the finished screen.
        SettingsScreen screen = null!;
        var gameTab = UiKit.Button(panel, "GameTab", "GAME", UiAnchor.Top, new Vector2(-110, 84), new Vector2(200, 48),
            () => screen.ShowPage(0), ButtonLook.Primary, UiStyle.BodySize);
        var graphicsTab = UiKit.Button(panel, "GraphicsTab", "GRAPHICS", UiAnchor.Top, new Vector2(110, 84), new Vector2(200, 48),
            () => screen.ShowPage(1), ButtonLook.Quiet, UiStyle.BodySize);

        var game = SettingsGamePage.Build(panel, () => screen);
        var graphics = BuildGraphicsPage(panel);
        // Placed under the canvas beside the panel, not inside it: ControlsPage.Open deactivates
        // the panel, which would take a page inside it down too.
        var controls = ControlsPageBuilder.Build(canvas, panel);

        UiKit.Button(panel, "SettingsBack", "<  BACK", UiAnchor.Bottom, new Vector2(0, -22), new Vector2(240, 56),
            () => screen.Close(), ButtonLook.Primary);

        screen = canvas.Add<SettingsScreen>(s =>
        {
            s.volume = game.Volume;
            s.volumeValue = game.VolumeValue;
            s.windowModeValue = game.Window;
            s.vsyncValue = game.VSync;
            s.adsValue = game.Ads;
            // Index 0 is GAME in both lists, matching the ShowPage calls of the tabs; reordering
            // one list alone would light the wrong tab.
            s.pages = [game.Page, graphics];
            s.tabs = [gameTab, graphicsTab];
            s.controls = controls;
            s.closed = onClosed;
        });
        canvas.SetActive(false);
        return screen;
    }

    private static GameObject BuildGraphicsPage(GameObject panel)
    {
        var page = SettingsRows.Page(panel, "GraphicsPage");
        GraphicsOptions options = null!;
        // Rows are placed at 144 + row * 52, so row 6, the last, sits at 456; a new row needs its
        // own number.
        var scale = SettingsRows.Row(page, 0, "Resolution scale", "ResolutionScale", () => options.CycleScale());
        var distance = SettingsRows.Row(page, 1, "Draw distance", "DrawDistance", () => options.CycleDistance());
        var fog = SettingsRows.Row(page, 2, "Fog", "Fog", () => options.ToggleFog());
        var particles = SettingsRows.Row(page, 3, "Rain and snow", "Particles", () => options.ToggleParticles());
        var shadows = SettingsRows.Row(page, 4, "Shadows under animals", "BlobShadows", () => options.ToggleShadows());
        var minimap = SettingsRows.Row(page, 5, "Minimap", "Minimap", () => options.ToggleMinimap());
        var fps = SettingsRows.Row(page, 6, "Frame rate counter", "FpsCounter", () => options.ToggleFps());
        options = page.Add<GraphicsOptions>(o =>
        {
            o.scaleValue = scale;
            o.distanceValue = distance;
            o.fogValue = fog;
            o.particlesValue = particles;
            o.shadowsValue = shadows;
            o.minimapValue = minimap;
            o.fpsValue = fps;
        });
        return page;
    }
}

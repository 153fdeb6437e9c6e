using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>The meadow behind the menus: sky bands, clouds and rolling hills, all flat shapes.</summary>
public static class MenuBackdrop
{
    public static GameObject Build(Scene scene, string name = "Backdrop")
    {
        var canvas = MenuKit.Canvas(scene, name, sortOrder: 0);
        var sky = MenuKit.Fill(canvas, "Sky", MenuStyle.SkyTop, blocksPointer: false);
        MenuKit.Box(sky, "SkyLow", UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 420), MenuStyle.SkyLow.WithAlpha(0.55f));
        MenuKit.Box(sky, "SkyHaze", UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 300), MenuStyle.SkyLow.WithAlpha(0.6f));
        Cloud(sky, "CloudA", new Vector2(160, 90), 1f);
        Cloud(sky, "CloudB", new Vector2(820, 60), 0.8f);
        Cloud(sky, "CloudC", new Vector2(1060, 170), 0.6f);
        MenuKit.Box(sky, "HillFarLeft", UiAnchor.BottomLeft, new Vector2(-300, 200), new Vector2(1100, 520), MenuStyle.HillFar, 260);
        MenuKit.Box(sky, "HillFarRight", UiAnchor.BottomRight, new Vector2(300, 240), new Vector2(1200, 520), MenuStyle.HillFar, 260);
        MenuKit.Box(sky, "HillNear", UiAnchor.Bottom, new Vector2(0, 300), new Vector2(2600, 500), MenuStyle.HillNear, 250);
        MenuKit.Box(sky, "Meadow", UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 90), Color.FromHex("#3F7A30"));
        return canvas;
    }

    private static void Cloud(GameObject sky, string name, Vector2 at, float scale)
    {
        var white = Color.White.WithAlpha(0.85f);
        MenuKit.Box(sky, name + "Base", UiAnchor.TopLeft, at + new Vector2(0, 30) * scale, new Vector2(220, 56) * scale, white, 28 * scale);
        MenuKit.Box(sky, name + "Puff", UiAnchor.TopLeft, at + new Vector2(50, 0) * scale, new Vector2(110, 90) * scale, white, 45 * scale);
    }
}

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
        // Hills are huge discs whose tops rise over the horizon.
        Hill(sky, "HillFarLeft", -360, 395, 1400, MenuStyle.HillFar);
        Hill(sky, "HillFarRight", 470, 430, 1500, MenuStyle.HillFar);
        Hill(sky, "HillNear", 0, 555, 3400, MenuStyle.HillNear);
        MenuKit.Box(sky, "Meadow", UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 70), Color.FromHex("#3F7A30"));
        return canvas;
    }

    /// <summary>A disc of <paramref name="diameter"/> whose top is at <paramref name="top"/> on the 720-unit-high reference screen.</summary>
    private static void Hill(GameObject sky, string name, float centreX, float top, float diameter, Color color) =>
        MenuKit.Box(sky, name, UiAnchor.Bottom, new Vector2(centreX, top - UiSystem.ReferenceHeight + diameter), new Vector2(diameter, diameter), color, diameter / 2);

    private static void Cloud(GameObject sky, string name, Vector2 at, float scale)
    {
        var white = Color.White.WithAlpha(0.85f);
        MenuKit.Box(sky, name + "Base", UiAnchor.TopLeft, at + new Vector2(0, 30) * scale, new Vector2(220, 56) * scale, white, 28 * scale);
        MenuKit.Box(sky, name + "Puff", UiAnchor.TopLeft, at + new Vector2(50, 0) * scale, new Vector2(110, 90) * scale, white, 45 * scale);
    }
}

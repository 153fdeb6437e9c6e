/*
 * Builds the flat-coloured scenery behind the menus on a canvas of its own at sort order 0, so
 * that screens with a higher order draw over it. Build lays the shapes down from back to front:
 * sky, clouds, far hills, near hill, meadow strip. Hill and Cloud turn design positions into
 * rounded boxes.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>The meadow behind the menus: sky bands, clouds and rolling hills, all flat shapes.</summary>
public static class MenuBackdrop
{
    /// <summary>
    /// Build reads these four colours, not the MenuStyle entries with the same names and values, so
    /// a colour changed there does not show here.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex("#5FA8D3");
    public static readonly Color SkyLow = Color.FromHex("#BFE3F0");
    public static readonly Color HillFar = Color.FromHex("#7BB662");
    public static readonly Color HillNear = Color.FromHex("#4E8F3A");

    public static GameObject Build(Scene scene, string name = "Backdrop")
    {
        var canvas = UiKit.Canvas(scene, name, sortOrder: 0);
        var sky = UiKit.Fill(canvas, "Sky", SkyTop, blocksPointer: false);
        UiKit.Box(sky, "SkyLow", UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 420), SkyLow.WithAlpha(0.55f));
        // Overlaps the lower 300 units of the band above: together they cover 1 - 0.45 * 0.4 = 82%
        // of the sky colour there, against 55% higher up.
        UiKit.Box(sky, "SkyHaze", UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 300), SkyLow.WithAlpha(0.6f));
        Cloud(sky, "CloudA", new Vector2(160, 90), 1f);
        Cloud(sky, "CloudB", new Vector2(820, 60), 0.8f);
        Cloud(sky, "CloudC", new Vector2(1060, 170), 0.6f);
        // Hills are huge discs whose tops rise over the horizon.
        Hill(sky, "HillFarLeft", -360, 395, 1400, HillFar);
        Hill(sky, "HillFarRight", 470, 430, 1500, HillFar);
        // With top 555, Hill places the disc 555 - 720 + 3400 = 3235 units below the screen's
        // bottom edge, leaving just its upper 165 units in view.
        Hill(sky, "HillNear", 0, 555, 3400, HillNear);
        UiKit.Box(sky, "Meadow", UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 70), Color.FromHex("#3F7A30"));
        return canvas;
    }

    /// <summary>A disc of <paramref name="diameter"/> whose top is at <paramref name="top"/> on the 720-unit-high reference screen.</summary>
    private static void Hill(GameObject sky, string name, float centreX, float top, float diameter, Color color) =>
        UiKit.Box(sky, name, UiAnchor.Bottom, new Vector2(centreX, top - UiSystem.ReferenceHeight + diameter), new Vector2(diameter, diameter), color, diameter / 2);

    private static void Cloud(GameObject sky, string name, Vector2 at, float scale)
    {
        var white = Color.White.WithAlpha(0.85f);
        // The radius is half the height (28 of 56), which gives the bar fully round ends; the
        // puff's 45 of 90 does the same.
        UiKit.Box(sky, name + "Base", UiAnchor.TopLeft, at + new Vector2(0, 30) * scale, new Vector2(220, 56) * scale, white, 28 * scale);
        UiKit.Box(sky, name + "Puff", UiAnchor.TopLeft, at + new Vector2(50, 0) * scale, new Vector2(110, 90) * scale, white, 45 * scale);
    }
}

using Hornwick.Desktop.Ui;
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using Rect = Hornwick.Engine.Core.Rect;

namespace Hornwick.Desktop.Render;

/// <summary>What the corner map and the full map draw alike: a marker's picture or dot, and the viewer's arrow.</summary>
internal static class MapMarks
{
    /// <summary>A marker centred on <paramref name="at"/>, <paramref name="size"/> pixels across.</summary>
    public static void Marker(MinimapMarker marker, Vector2 at, float size, Raylib_cs.Color color)
    {
        if (marker.Picture != null)
        {
            PictureDrawer.Draw(marker.Picture, new Rect(at.X - size / 2, at.Y - size / 2, size, size), color);
            return;
        }
        Raylib.DrawCircleV(at, size / 2 + 1, new Raylib_cs.Color(0, 0, 0, 160));
        Raylib.DrawCircleV(at, size / 2, color);
    }

    /// <summary>The viewer: an arrow at <paramref name="at"/> pointing <paramref name="headingRadians"/> clockwise from up.</summary>
    public static void Viewer(Vector2 at, float headingRadians, float unit) => Arrow(at, headingRadians, unit, Raylib_cs.Color.White);

    private static void Arrow(Vector2 at, float heading, float unit, Raylib_cs.Color color)
    {
        var tip = at + Rotate(new Vector2(0, -9 * unit), heading);
        var left = at + Rotate(new Vector2(-6 * unit, 7 * unit), heading);
        var right = at + Rotate(new Vector2(6 * unit, 7 * unit), heading);
        Raylib.DrawTriangle(tip, left, right, color);
    }

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}

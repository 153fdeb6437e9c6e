using Raylib_cs;
using System.Numerics;

namespace Hornwick.Desktop.Ui;

/// <summary>Drawing in a picture's own square: -1..1 on both axes (y down), mapped onto the picture's rectangle.</summary>
internal readonly struct Sketch
{
    private readonly Vector2 _center;
    private readonly float _half;
    private readonly float _cos, _sin, _degrees;

    /// <summary>The picture's square inside <paramref name="rect"/>, turned <paramref name="degrees"/> clockwise about its centre.</summary>
    public Sketch(Hornwick.Engine.Core.Rect rect, float degrees = 0)
    {
        _center = rect.Center;
        _half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        _degrees = degrees;
        _cos = MathF.Cos(degrees * MathF.PI / 180f);
        _sin = MathF.Sin(degrees * MathF.PI / 180f);
    }

    public float Unit => _half;

    private bool Turned => _degrees != 0;

    public Vector2 P(float x, float y) => _center + new Vector2(x * _cos - y * _sin, x * _sin + y * _cos) * _half;

    public void Circle(float x, float y, float r, Color c) => Raylib.DrawCircleV(P(x, y), r * _half, c);

    public void Ellipse(float x, float y, float rx, float ry, Color c)
    {
        var p = P(x, y);
        Raylib.DrawEllipse((int)p.X, (int)p.Y, rx * _half, ry * _half, c);
    }

    public void Ring(float x, float y, float inner, float outer, float fromDeg, float toDeg, Color c) =>
        Raylib.DrawRing(P(x, y), inner * _half, outer * _half, fromDeg + _degrees, toDeg + _degrees, 24, c);

    public void Rect(float x0, float y0, float x1, float y1, Color c)
    {
        if (Turned)
        {
            Tri(x0, y0, x1, y0, x1, y1, c);
            Tri(x0, y0, x1, y1, x0, y1, c);
            return;
        }
        var a = P(x0, y0);
        var b = P(x1, y1);
        Raylib.DrawRectangleRec(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), c);
    }

    /// <summary>A rounded rectangle; turned, its corners are left square.</summary>
    public void Rounded(float x0, float y0, float x1, float y1, float roundness, Color c)
    {
        if (Turned)
        {
            Rect(x0, y0, x1, y1, c);
            return;
        }
        var a = P(x0, y0);
        var b = P(x1, y1);
        Raylib.DrawRectangleRounded(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), roundness, 8, c);
    }

    public void Line(float x0, float y0, float x1, float y1, float thick, Color c) =>
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), MathF.Max(1f, thick * _half), c);

    /// <summary>A filled triangle in any winding.</summary>
    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c)
    {
        var a = P(ax, ay);
        var b = P(bx, by);
        var d = P(cx, cy);
        float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        if (cross > 0) (b, d) = (d, b);
        Raylib.DrawTriangle(a, b, d, c);
    }

    /// <summary>A filled polygon given as a fan around its first point (convex shapes); the points ride on the stack.</summary>
    public void Fan(Color c, params ReadOnlySpan<float> xy)
    {
        for (int i = 2; i + 3 < xy.Length; i += 2) Tri(xy[0], xy[1], xy[i], xy[i + 1], xy[i + 2], xy[i + 3], c);
    }

    public static Color Shade(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);
}

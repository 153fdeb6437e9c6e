using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>Where a marker sits on the corner map, as an offset in pixels from the map's centre.</summary>
internal static class MinimapEdge
{
    /// <summary>Whether an offset falls on the map (a box of half-size <paramref name="half"/>, or the circle inside it).</summary>
    public static bool Inside(Vector2 offset, Vector2 half, bool round) =>
        round ? offset.LengthSquared() <= MathF.Pow(MathF.Min(half.X, half.Y), 2)
              : MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y;

    /// <summary>
    /// The offset itself when it is on the map; otherwise the point where the line from the centre towards it
    /// crosses the map's border, so the marker keeps its direction.
    /// </summary>
    public static Vector2 ClampToBorder(Vector2 offset, Vector2 half, bool round)
    {
        half = Vector2.Max(half, Vector2.Zero);
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y)) return Vector2.Zero;
        if (Inside(offset, half, round)) return offset;
        float scale = round
            ? MathF.Min(half.X, half.Y) / offset.Length()
            : MathF.Min(Ratio(half.X, offset.X), Ratio(half.Y, offset.Y));
        return offset * scale;
    }

    // How far along the offset the border on one axis lies; an axis the offset does not move along never limits it.
    private static float Ratio(float half, float along) => along == 0 ? float.PositiveInfinity : half / MathF.Abs(along);
}

using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using Color = Hornwick.Engine.Core.Color;
using Rect = Hornwick.Engine.Core.Rect;

namespace Hornwick.Desktop.Render;

/// <summary>
/// The corner map: a top-down picture of the terrain (made once per terrain) around the followed object,
/// turned so it faces up when asked, with every marker in range.
/// </summary>
internal sealed class MinimapDrawer : IDisposable
{
    private const int MapPixels = 256;
    // The corner map is a (slightly rounded) square.
    private const bool RoundMap = false;
    private const float PointerLength = 6f;
    private readonly TerrainMapTexture _map = new(MapPixels);

    public void Draw(World world, int width, int height)
    {
        var registry = world.Render.Registry;
        if (registry.MinimapCameras.Count == 0) return;
        var minimap = registry.MinimapCameras[0];
        float scale = world.Ui.Scale;
        var r = minimap.ScreenRect;
        // Rectangles on the right half of the reference keep their distance to the right edge.
        float refWidth = width / scale;
        float x = r.X > UiReference.Width / 2 ? refWidth - (UiReference.Width - r.X) : r.X;
        var px = new Rect(x * scale, r.Y * scale, r.Width * scale, r.Height * scale);
        var center = minimap.Center;
        float yaw = minimap.RotateWithTarget ? center.EulerAngles.Y : 0f;
        float range = MathF.Max(1f, minimap.Range);
        float pxPerUnit = px.Width / 2f / range;

        InterfacePainter.DrawPanel(Inflate(px, 4), new Color(0.05f, 0.06f, 0.07f, 0.85f), 14 * scale);
        Raylib.BeginScissorMode((int)px.X, (int)px.Y, (int)px.Width, (int)px.Height);
        DrawGround(registry, center.Position, yaw, range, px, world.Render);
        var mid = px.Center;
        var half = new Vector2(px.Width / 2, px.Height / 2);
        foreach (var marker in registry.Markers)
        {
            var t = marker.Tracked;
            if (t == null) continue;
            var offset = ToMap(t.Position - center.Position, yaw) * pxPerUnit;
            float size = marker.Size * scale;
            bool pinned = false;
            if (marker.PinToEdge)
            {
                // Keep the whole picture and its pointer inside the frame.
                var inner = half - new Vector2(size / 2 + PointerLength * scale);
                var clamped = MinimapEdge.ClampToBorder(offset, inner, RoundMap);
                pinned = clamped != offset;
                offset = clamped;
            }
            else if (!MinimapEdge.Inside(offset, half, RoundMap)) continue;
            var at = mid + offset;
            var color = GlSpace.ToRaylib(marker.Color);
            if (pinned) DrawPointer(at, offset, size / 2, scale, color);
            MapMarks.Marker(marker, at, size, color);
        }
        // The viewer: an arrow at the centre, pointing where it faces.
        float heading = (center.EulerAngles.Y - yaw) * GameMath.Deg2Rad;
        MapMarks.Viewer(mid, heading, scale);
        Raylib.EndScissorMode();
        Raylib.DrawRectangleRoundedLinesEx(InterfacePainter.ToRl(Inflate(px, 4)), 0.14f, 8, 2f * scale, new Raylib_cs.Color(240, 230, 200, 220));
    }

    /// <summary>A small triangle just outside a pinned marker, pointing on towards where it really is.</summary>
    private static void DrawPointer(Vector2 at, Vector2 offset, float radius, float scale, Raylib_cs.Color color)
    {
        if (offset == Vector2.Zero) return;
        var dir = Vector2.Normalize(offset);
        var side = new Vector2(-dir.Y, dir.X) * 4 * scale;
        var root = at + dir * (radius + 1 * scale);
        var tip = at + dir * (radius + PointerLength * scale);
        // Same winding as the viewer's arrow (tip, left, right), which is the one that gets filled.
        Raylib.DrawTriangle(tip, root - side, root + side, color);
    }

    /// <summary>World offset to map pixels per unit: +X right, +Z up, then turned against the heading.</summary>
    internal static Vector2 ToMap(Vector3 offset, float yawDegrees) =>
        MapMarks.Rotate(new Vector2(offset.X, -offset.Z), -yawDegrees * GameMath.Deg2Rad);

    private void DrawGround(RenderRegistry registry, Vector3 center, float yaw, float range, Rect px, RenderSettings settings)
    {
        if (registry.Terrains.Count == 0)
        {
            Raylib.DrawRectangleRec(InterfacePainter.ToRl(px), new Raylib_cs.Color(70, 110, 60, 255));
            return;
        }
        var terrain = registry.Terrains[0];
        var map = _map.For(terrain, registry);
        float texPerUnitX = MapPixels / MathF.Max(1, terrain.SizeX), texPerUnitZ = MapPixels / MathF.Max(1, terrain.SizeZ);
        // A square of the map big enough to cover the corner at any turn.
        float half = range * 1.5f;
        // A negative height turns the picture over (the far, +Z side up); raylib then reads upwards from y, so y is the near edge.
        var source = new Rectangle(
            (center.X - terrain.Origin.X - half) * texPerUnitX, (center.Z - terrain.Origin.Z - half) * texPerUnitZ,
            2 * half * texPerUnitX, -2 * half * texPerUnitZ);
        float destSize = px.Width * half / range;
        var dest = new Rectangle(px.Center.X, px.Center.Y, destSize, destSize);
        Raylib.DrawRectangleRec(InterfacePainter.ToRl(px), GlSpace.ToRaylib(settings.FogColor));
        Raylib.DrawTexturePro(map, source, dest, new Vector2(destSize / 2, destSize / 2), -yaw, Raylib_cs.Color.White);
    }

    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public void Dispose() => _map.Dispose();
}

/// <summary>The interface's reference size, as the engine lays out against.</summary>
internal static class UiReference
{
    public const float Width = Hornwick.Engine.UI.UiSystem.ReferenceWidth;
    public const float Height = Hornwick.Engine.UI.UiSystem.ReferenceHeight;
}

using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using Rect = Hornwick.Engine.Core.Rect;

namespace Hornwick.Desktop.Render;

/// <summary>
/// The full map: the ground of the view's area from above, filling its interface element, and every marker that
/// lies in the area. The game's own marks (regions, goals, the goat) are the element's children and draw over it.
/// </summary>
internal sealed class ValleyMapDrawer : IDisposable
{
    private const int MapPixels = 512;
    private readonly TerrainMapTexture _map = new(MapPixels);

    public void Draw(MapView view, Rect px, float scale, RenderRegistry registry)
    {
        var area = view.Area;
        if (area.Width <= 0 || area.Height <= 0 || px.Width <= 0 || px.Height <= 0) return;
        DrawGround(registry, area, px);
        Raylib.BeginScissorMode((int)px.X, (int)px.Y, (int)MathF.Ceiling(px.Width), (int)MathF.Ceiling(px.Height));
        var omit = view.Omit?.Transform;
        foreach (var marker in registry.Markers)
        {
            var t = marker.Tracked;
            if (t == null || ReferenceEquals(t, omit)) continue;
            var p = t.Position;
            if (p.X < area.X || p.X > area.XMax || p.Z < area.Y || p.Z > area.YMax) continue;
            var at = px.Position + view.ToElement(p, px.Size);
            MapMarks.Marker(marker, at, marker.Size * scale, GlSpace.ToRaylib(marker.Color));
        }
        Raylib.EndScissorMode();
    }

    private void DrawGround(RenderRegistry registry, Rect area, Rect px)
    {
        if (registry.Terrains.Count == 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(px.X, px.Y, px.Width, px.Height), new Raylib_cs.Color(70, 110, 60, 255));
            return;
        }
        var terrain = registry.Terrains[0];
        var texture = _map.For(terrain, registry);
        float perX = MapPixels / MathF.Max(1, terrain.SizeX), perZ = MapPixels / MathF.Max(1, terrain.SizeZ);
        // The top of the element is the area's far (+Z) edge: a negative source height turns the picture over,
        // and raylib then reads upwards from y, so y is the near edge.
        var source = new Rectangle((area.X - terrain.Origin.X) * perX, (area.Y - terrain.Origin.Z) * perZ, area.Width * perX, -area.Height * perZ);
        Raylib.DrawTexturePro(texture, source, new Rectangle(px.X, px.Y, px.Width, px.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    public void Dispose() => _map.Dispose();
}

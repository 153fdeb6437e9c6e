using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using Color = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Render;

/// <summary>
/// The ground seen from straight above as one texture (terrain colours, water in blue, the regions softly tinted), made once per terrain
/// and remade when its heights or the regions change. Texel (0, 0) is the terrain's lowest X and Z corner.
/// </summary>
internal sealed class TerrainMapTexture : IDisposable
{
    private readonly int _pixels;
    private Texture2D _texture;
    private Terrain? _of;
    private int _version = -1;
    private int _areasVersion = -1;

    public TerrainMapTexture(int pixels) => _pixels = pixels;

    public int Pixels => _pixels;

    /// <summary>The picture of <paramref name="terrain"/>, made now if it is new or changed.</summary>
    public Texture2D For(Terrain terrain, RenderRegistry registry)
    {
        if (ReferenceEquals(_of, terrain) && _version == terrain.Version && _areasVersion == registry.MapAreasVersion && _texture.Id != 0)
            return _texture;
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        var image = Raylib.GenImageColor(_pixels, _pixels, Raylib_cs.Color.Black);
        float min = terrain.MinHeight, max = terrain.MaxHeight;
        for (int v = 0; v < _pixels; v++)
            for (int u = 0; u < _pixels; u++)
            {
                float wx = terrain.Origin.X + (u + 0.5f) / _pixels * terrain.SizeX, wz = terrain.Origin.Z + (v + 0.5f) / _pixels * terrain.SizeZ;
                float h = terrain.SampleHeight(wx, wz);
                var color = Underwater(registry, wx, wz, h)
                    ? new Color(0.22f, 0.45f, 0.62f)
                    : TerrainPalette.At(h - terrain.WaterLevel, Upness(terrain, wx, wz), max > min ? (h - min) / (max - min) : 0, 0);
                Raylib.ImageDrawPixel(ref image, u, v, GlSpace.ToRaylib(MapTint.Over(color, wx, wz, registry.MapAreas)));
            }
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        _of = terrain;
        _version = terrain.Version;
        _areasVersion = registry.MapAreasVersion;
        return _texture;
    }

    private static float Upness(Terrain t, float x, float z)
    {
        float d = t.CellSize;
        var n = Vector3.Normalize(new Vector3(t.SampleHeight(x - d, z) - t.SampleHeight(x + d, z), 2 * d, t.SampleHeight(x, z - d) - t.SampleHeight(x, z + d)));
        return n.Y;
    }

    private static bool Underwater(RenderRegistry registry, float x, float z, float h)
    {
        foreach (var w in registry.Waters)
            if (w.Area.Contains(new Vector2(x, z)) && h < w.Height) return true;
        return false;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
    }
}

namespace Hornwick.Engine.Rendering;

/// <summary>Every enabled render component of the world, by kind. Filled by the components themselves.</summary>
public sealed class RenderRegistry
{
    private long _serial;

    public RenderList<MeshShape> Shapes { get; } = new();
    public RenderList<CreatureModel> Creatures { get; } = new();
    public RenderList<Terrain> Terrains { get; } = new();
    public RenderList<WaterSurface> Waters { get; } = new();
    public RenderList<Scatter> Scatters { get; } = new();
    public RenderList<Camera> Cameras { get; } = new();
    public RenderList<MinimapCamera> MinimapCameras { get; } = new();
    public RenderList<MinimapMarker> Markers { get; } = new();
    public RenderList<MapArea> MapAreas { get; } = new();

    /// <summary>Grows whenever a map area comes, goes or changes, so a map knows to redraw what it baked.</summary>
    public int MapAreasVersion { get; private set; }

    internal void MapAreasChanged() => MapAreasVersion++;
    public RenderList<GroundDecal> Decals { get; } = new();
    public RenderList<SkyCloud> Clouds { get; } = new();

    internal long NextSerial() => ++_serial;
}

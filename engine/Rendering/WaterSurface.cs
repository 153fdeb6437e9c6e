using Hornwick.Engine.Core;

namespace Hornwick.Engine.Rendering;

/// <summary>A flat water sheet over a world rectangle (X and Y of <see cref="Area"/> are world x and z).</summary>
public sealed class WaterSurface : Component, IRenderListed
{
    public Rect Area { get; set; } = new(-50, -50, 100, 100);
    public float Height { get; set; }
    public Color Color { get; set; } = new(0.2f, 0.45f, 0.6f, 0.85f);

    int IRenderListed.ListIndex { get; set; } = -1;

    protected internal override void OnEnable() => World.Render.Registry.Waters.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.Waters.Remove(this);
}

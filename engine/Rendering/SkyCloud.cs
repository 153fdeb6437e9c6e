using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// A cloud far out in the sky: a few soft puffs around its object's position, drawn behind everything else,
/// without fog and beyond the distance the land is drawn to. Move its object to make it drift.
/// </summary>
public sealed class SkyCloud : Component, IRenderListed
{
    /// <summary>Its overall width; the height and depth follow from it.</summary>
    public float Size { get; set; } = 60f;
    public Color Color { get; set; } = new(1f, 1f, 1f);
    /// <summary>Picks one of the host's puff arrangements, so neighbouring clouds differ.</summary>
    public int Shape { get; set; }

    /// <summary>The cloud's extent for culling: half its width in every direction.</summary>
    public float Radius => Size * 0.6f;

    public Vector3 Position => Transform.Position;

    int IRenderListed.ListIndex { get; set; } = -1;

    protected internal override void OnEnable() => World.Render.Registry.Clouds.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.Clouds.Remove(this);
}

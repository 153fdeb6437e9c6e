using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>A coloured low-poly solid drawn at its object's transform (scaled by Size).</summary>
public sealed class MeshShape : Component, IRenderListed
{
    public Primitive Primitive { get; set; } = Primitive.Cube;
    public Vector3 Size { get; set; } = Vector3.One;
    public Color Color { get; set; } = Color.White;
    /// <summary>Kept for scene data; the renderer draws no shadows.</summary>
    public bool CastsShadow { get; set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    protected internal override void OnEnable() => World.Render.Registry.Shapes.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.Shapes.Remove(this);
}

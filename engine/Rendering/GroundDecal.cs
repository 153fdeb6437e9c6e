using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// A flat mark lying on the ground (a hoof print): drawn see-through at its object's position, turned by
/// its object's yaw only. Marks are cheap to switch on and off, so a game can keep a pool of them.
/// </summary>
public sealed class GroundDecal : Component, IRenderListed
{
    private float _opacity = 1f;

    /// <summary>Width (along the object's x) and length (along its z) in world units.</summary>
    public Vector2 Size { get; set; } = new(0.3f, 0.35f);
    /// <summary>The mark's colour; its alpha is the mark's strongest opacity.</summary>
    public Color Color { get; set; } = new(0.22f, 0.16f, 0.1f, 0.6f);

    /// <summary>0..1 on top of the colour's alpha: how far the mark has faded in or out.</summary>
    public float Opacity
    {
        get => _opacity;
        set => _opacity = GameMath.Clamp01(value);
    }

    int IRenderListed.ListIndex { get; set; } = -1;

    protected internal override void OnEnable() => World.Render.Registry.Decals.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.Decals.Remove(this);
}

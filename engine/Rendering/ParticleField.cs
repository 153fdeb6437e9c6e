using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>Falling or drifting particles in a box that moves with the camera (rain, snow, windblown dust).</summary>
public sealed class ParticleField
{
    private float _density;

    public ParticleField(ParticleKind kind)
    {
        Kind = kind;
        (Color, FallSpeed, Drift) = kind switch
        {
            ParticleKind.Rain => (new Color(0.75f, 0.8f, 0.9f, 0.55f), 22f, new Vector3(1.5f, 0, 0.5f)),
            ParticleKind.Snow => (new Color(1f, 1f, 1f, 0.9f), 1.6f, new Vector3(0.6f, 0, 0.3f)),
            _ => (new Color(0.85f, 0.8f, 0.65f, 0.45f), 0.3f, new Vector3(9f, 0, 3f)),
        };
    }

    public ParticleKind Kind { get; }
    public bool Enabled { get; set; }

    /// <summary>0..1: share of the host's particle budget in use.</summary>
    public float Density
    {
        get => _density;
        set => _density = GameMath.Clamp01(value);
    }

    /// <summary>Half width of the box around the camera, in world units.</summary>
    public float Radius { get; set; } = 25f;
    public float Height { get; set; } = 18f;
    public Color Color { get; set; }
    /// <summary>Units per second downwards.</summary>
    public float FallSpeed { get; set; }
    /// <summary>Sideways motion in units per second.</summary>
    public Vector3 Drift { get; set; }

}

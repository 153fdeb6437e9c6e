namespace Hornwick.Engine.Core;

public enum DrawDistance { Near, Normal, Far }

/// <summary>
/// The player's graphics options, kept with the other machine settings. The renderer reads them
/// every frame, so a change shows at once.
/// </summary>
public sealed class GraphicsSettings
{
    public const float MinResolutionScale = 0.5f;

    private float _resolutionScale = 1f;

    /// <summary>Share of the window's size the world is drawn at (then stretched); the interface stays sharp.</summary>
    public float ResolutionScale
    {
        get => _resolutionScale;
        set => _resolutionScale = float.IsFinite(value) ? Math.Clamp(value, MinResolutionScale, 1f) : 1f;
    }

    public DrawDistance DrawDistance { get; set; } = DrawDistance.Normal;

    /// <summary>Distance fog; off, the world stays clear up to the draw distance.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Rain, snow and wind-blown dust.</summary>
    public bool Particles { get; set; } = true;

    /// <summary>Soft round shadows under the goat and every animal.</summary>
    public bool BlobShadows { get; set; } = true;

    /// <summary>The corner map of the level.</summary>
    public bool Minimap { get; set; } = true;

    public bool FpsCounter { get; set; }

    /// <summary>How far the world is drawn, as a share of the look's own fog distance.</summary>
    public float DistanceFactor() => DrawDistance switch
    {
        DrawDistance.Near => 0.7f,
        DrawDistance.Far => 1.25f,
        _ => 1f,
    };

    public void CopyFrom(GraphicsSettings other)
    {
        ResolutionScale = other.ResolutionScale;
        DrawDistance = Enum.IsDefined(other.DrawDistance) ? other.DrawDistance : DrawDistance.Normal;
        Fog = other.Fog;
        Particles = other.Particles;
        BlobShadows = other.BlobShadows;
        Minimap = other.Minimap;
        FpsCounter = other.FpsCounter;
    }
}

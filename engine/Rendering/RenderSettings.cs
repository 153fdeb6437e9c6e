namespace Hornwick.Engine.Rendering;

/// <summary>Placeholder until the render model lands.</summary>
public sealed class RenderSettings
{
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// Many copies of one plant or rock drawn instanced, with a cheaper far level of detail.
/// Change <see cref="Instances"/> and call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Scatter : Component, IRenderListed
{
    public const string Pine = "pine";
    public const string Broadleaf = "broadleaf";
    public const string Rock = "rock";
    public const string Bush = "bush";

    public static IReadOnlyList<string> Kinds { get; } = [Pine, Broadleaf, Rock, Bush];

    public string Kind { get; set; } = Pine;
    public List<ScatterInstance> Instances { get; } = new();
    /// <summary>Multiplies the kind's own colours.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>Beyond this distance from the camera the far model is drawn.</summary>
    public float LodDistance { get; set; } = 50f;
    public int Version { get; private set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    public void MarkChanged() => Version++;

    protected internal override void OnEnable() => World.Render.Registry.Scatters.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.Scatters.Remove(this);
}

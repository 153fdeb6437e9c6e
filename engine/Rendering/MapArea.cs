using Hornwick.Engine.Core;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// A named stretch of the level that maps show as a soft tinted area: the corner map bakes it into its
/// picture of the land, and a full map can label it. X and Y of <see cref="Area"/> are world x and z.
/// </summary>
public sealed class MapArea : Component, IRenderListed
{
    private Rect _area;
    private Color _color = new(1f, 1f, 1f, 0.25f);
    private string _label = "";

    public Rect Area { get => _area; set { _area = value; Changed(); } }

    /// <summary>The tint; its alpha is how strongly it shows over the land.</summary>
    public Color Color { get => _color; set { _color = value; Changed(); } }

    /// <summary>The area's name as a map writes it.</summary>
    public string Label { get => _label; set { _label = value; Changed(); } }

    int IRenderListed.ListIndex { get; set; } = -1;

    protected internal override void OnEnable()
    {
        World.Render.Registry.MapAreas.Add(this);
        Changed();
    }

    protected internal override void OnDisable()
    {
        World.Render.Registry.MapAreas.Remove(this);
        Changed();
    }

    // Maps redraw what they baked when any area comes, goes or changes.
    private void Changed()
    {
        if (GameObject is { } go && !go.IsDestroyed) go.World.Render.Registry.MapAreasChanged();
    }
}

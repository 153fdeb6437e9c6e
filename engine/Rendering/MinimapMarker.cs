using Hornwick.Engine.Core;

namespace Hornwick.Engine.Rendering;

/// <summary>A dot or picture on the minimap at its target's position (a marker with no target stays where its own object is).</summary>
public sealed class MinimapMarker : Component, IRenderListed
{
    // The target in the life it was given in: once it is destroyed, or handed out again as a new copy, the mark is gone.
    private ObjectLife _target;

    public GameObject? target
    {
        get => _target.Held;
        set => _target = new ObjectLife(value);
    }

    public Color Color { get; set; } = Color.Red;
    /// <summary>A name from <see cref="PictureNames"/>, or null for a round dot.</summary>
    public string? Picture { get; set; }
    /// <summary>Size on the map in reference pixels.</summary>
    public float Size { get; set; } = 10f;
    /// <summary>Beyond the map's range, stay on its border in the marker's direction instead of hiding (for objectives).</summary>
    public bool PinToEdge { get; set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    /// <summary>Where the marker is drawn; null when its target has been destroyed or handed out again since.</summary>
    public Transform? Tracked => _target.Held == null ? Transform : _target.Live?.Transform;

    protected internal override void OnEnable() => World.Render.Registry.Markers.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.Markers.Remove(this);
}

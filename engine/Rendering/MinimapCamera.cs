using Hornwick.Engine.Core;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// While enabled (and its object active) the host draws a top-down corner map centred on
/// <see cref="Follow"/> (or on this object), with every <see cref="MinimapMarker"/> in range.
/// </summary>
public sealed class MinimapCamera : Component, IRenderListed
{
    /// <summary>What the map is centred on; null: this object's own position.</summary>
    public GameObject? Follow { get; set; }
    /// <summary>World units from the map's centre to its edge.</summary>
    public float Range { get; set; } = 60f;
    /// <summary>Where the map sits, in 1280×720 reference units (top-right corner by default).</summary>
    public Rect ScreenRect { get; set; } = new(1280 - 20 - 200, 20, 200, 200);
    /// <summary>Turn the map so the followed object's forward points up.</summary>
    public bool RotateWithTarget { get; set; } = true;

    int IRenderListed.ListIndex { get; set; } = -1;

    public Transform Center => Follow != null ? Follow.Transform : Transform;

    protected internal override void OnEnable() => World.Render.Registry.MinimapCameras.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.MinimapCameras.Remove(this);
}

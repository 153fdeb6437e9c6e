using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// On an interface element: the host draws the ground of <see cref="Area"/> seen from straight above, fitted
/// into the element, with every <see cref="MinimapMarker"/> inside it (but <see cref="Omit"/>'s). Game code places its own marks on the
/// element through <see cref="ToElement"/>, so both agree on where a world point lies.
/// </summary>
public sealed class MapView : Component
{
    /// <summary>The world shown: X and Z of its lowest corner, its extent along X (width) and along Z (height).</summary>
    public Rect Area { get; set; } = new(-100, -100, 200, 200);

    /// <summary>An object whose marker is left out: the map's own mark stands for it (the goat's heading arrow).</summary>
    public GameObject? Omit { get; set; }

    /// <summary>A world point on an element of <paramref name="size"/>: +X to the right, +Z up (y down from the top-left corner).</summary>
    public Vector2 ToElement(Vector3 world, Vector2 size) => new(
        (world.X - Area.X) / Area.Width * size.X,
        (1f - (world.Z - Area.Y) / Area.Height) * size.Y);
}

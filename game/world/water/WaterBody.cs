using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Water;

/// <summary>
/// One stretch of open water: a flat surface over a world rectangle (X and Y of <see cref="Area"/>
/// are world x and z). How deep it is at a point is the surface height minus the ground there.
/// </summary>
public readonly record struct WaterBody(string Name, Rect Area, float Surface)
{
    public bool Covers(float x, float z) => x >= Area.X && x <= Area.XMax && z >= Area.Y && z <= Area.YMax;
}

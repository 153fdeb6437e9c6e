using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Solids;

/// <summary>The layers of the level's solid scenery, shared by the cameras, the movers and the level's builders.</summary>
public static class WorldLayers
{
    public const int Terrain = 8;
    public const int Building = 9;
    /// <summary>Trunks and large rocks: static colliders in a grid of their own.</summary>
    public const int Obstacle = 10;

    /// <summary>What stands in a walker's way besides the ground: walls and roofs, trunks and rocks.</summary>
    public static readonly LayerMask Solids = LayerMask.Of(Building, Obstacle);

    /// <summary>
    /// Every layer but the scenery's: what a sensing sphere looks through for characters, so it never walks
    /// the level's trunks and rocks.
    /// </summary>
    public static readonly LayerMask Characters = ~LayerMask.Of(Terrain, Building, Obstacle);
}

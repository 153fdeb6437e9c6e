using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Solids;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>Layers the gameplay camera never looks through, and the home volume the barns lack.</summary>
public static class LevelGround
{
    public const int TerrainLayer = WorldLayers.Terrain;
    public const int BuildingLayer = WorldLayers.Building;
    /// <summary>Trunks and large rocks, static colliders built from the scatters.</summary>
    public const int ObstacleLayer = WorldLayers.Obstacle;

    /// <summary>Everything the gameplay camera keeps out of and does not look through.</summary>
    public static LayerMask CameraBlocking => LayerMask.Of(TerrainLayer, BuildingLayer, ObstacleLayer);

    /// <summary>Put the land and the barn on the camera's blocking layers, so the camera pulls in instead of seeing through.</summary>
    public static void MarkBlocking(Scene scene, GameObject? home2)
    {
        foreach (var c in new List<TerrainCollider>(Collect<TerrainCollider>(scene))) c.GameObject.Layer = TerrainLayer;
        if (home2 == null) return;
        foreach (var part in home2.Transform.Children)
            if (part.GameObject.GetComponent<BoxCollider>() is { IsTrigger: false }) part.GameObject.Layer = BuildingLayer;
    }

    private static List<T> Collect<T>(Scene scene) where T : class
    {
        var list = new List<T>();
        scene.FindComponents(list, includeInactive: true);
        return list;
    }
}

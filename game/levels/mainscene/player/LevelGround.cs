using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The ground the goat side stands on: the level's terrain when there is one, else a flat meadow.</summary>
public static class LevelGround
{
    /// <summary>Layers the gameplay camera never looks through.</summary>
    public const int TerrainLayer = 8;
    public const int BuildingLayer = 9;

    public static float HeightAt(Scene scene, float x, float z)
    {
        var terrain = scene.FindComponent<TerrainCollider>(includeInactive: true);
        return terrain?.Field != null ? terrain.SampleHeight(x, z) : 0f;
    }

    /// <summary>A flat ground when the land brings none, so the goat and the animals have somewhere to stand.</summary>
    public static void EnsureGround(Scene scene)
    {
        if (scene.FindComponent<TerrainCollider>(includeInactive: true) != null) return;
        if (scene.FindIncludingInactive("Ground") != null) return;
        var ground = scene.CreateObject("Ground");
        ground.Layer = TerrainLayer;
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(420, 1, 420));
        var grass = ground.CreateChild("Meadow");
        grass.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        grass.Add<MeshShape>(m =>
        {
            m.Primitive = Primitive.Plane;
            m.Size = new Vector3(420, 1, 420);
            m.Color = new Color(0.38f, 0.58f, 0.27f);
        });
    }
}

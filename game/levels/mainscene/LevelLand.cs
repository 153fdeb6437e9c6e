using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Water;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The land of the level: ground, river, trees and rocks (solid at their cores), and the second home.</summary>
public static class LevelLand
{
    public const int GridPoints = 101;
    public const float Cell = 4f;

    public static void Build(LevelContext ctx)
    {
        var scene = ctx.Scene;
        var water = WaterTable.Shipped();
        var origin = new Vector3(-LandShape.Half, 0, -LandShape.Half);
        var land = scene.CreateObject("Terrain");
        var drawn = land.Add<Terrain>(t =>
        {
            t.Origin = origin;
            t.CellSize = Cell;
            // The shore's sand follows the lowest water of the level.
            t.WaterLevel = LowestSurface(water.Bodies);
            t.Generate(GridPoints, GridPoints, LandShape.Height);
        });
        // The ground the goat walks on is the very grid that is drawn.
        var field = new HeightField(GridPoints, GridPoints, Cell, origin, drawn.Heights);
        land.Add<TerrainCollider>(c => c.Field = field);
        ctx.Ground = field.SampleHeight;
        var map = Waters(ctx, water, field.SampleHeight);
        ctx.Scatter = LandScatter.Build(ctx, map.Depth);
        ctx.Home2 = Structures.Barn(scene, "Home2", new Vector3(58, ctx.Ground(58, 82), 82), 200f, new Color(0.55f, 0.36f, 0.22f));
    }

    /// <summary>The lowest water surface, or none without water (a loop: a query over this value type compiles afresh in a fresh process).</summary>
    private static float LowestSurface(IReadOnlyList<WaterBody> bodies)
    {
        if (bodies.Count == 0) return float.NegativeInfinity;
        float lowest = bodies[0].Surface;
        for (int i = 1; i < bodies.Count; i++)
            if (bodies[i].Surface < lowest) lowest = bodies[i].Surface;
        return lowest;
    }

    /// <summary>Each body of water is drawn as a sheet; the one water map answers how deep it is anywhere.</summary>
    private static WaterMap Waters(LevelContext ctx, WaterTable table, Func<float, float, float> ground)
    {
        var root = ctx.Scene.CreateObject("Waters");
        var bodies = new List<WaterBody>(table.Bodies.Count);
        for (int i = 0; i < table.Bodies.Count; i++) bodies.Add(table.Bodies[i]);
        foreach (var body in bodies)
            root.CreateChild(body.Name).Add<WaterSurface>(w =>
            {
                w.Area = body.Area;
                w.Height = body.Surface;
            });
        return root.Add<WaterMap>(m =>
        {
            m.bodies = bodies;
            m.ground = ground;
            m.goat = table.Goat;
            m.animalMaxDepth = table.AnimalMaxDepth;
        });
    }
}

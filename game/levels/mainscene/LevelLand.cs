using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The land of the level: ground, river, trees, rocks and the second home.</summary>
public static class LevelLand
{
    public const int GridPoints = 101;
    public const float Cell = 4f;

    public static void Build(LevelContext ctx)
    {
        var scene = ctx.Scene;
        var origin = new Vector3(-LandShape.Half, 0, -LandShape.Half);
        var land = scene.CreateObject("Terrain");
        var drawn = land.Add<Terrain>(t =>
        {
            t.Origin = origin;
            t.CellSize = Cell;
            t.WaterLevel = LandShape.WaterLevel;
            t.Generate(GridPoints, GridPoints, LandShape.Height);
        });
        // The ground the goat walks on is the very grid that is drawn.
        var field = new HeightField(GridPoints, GridPoints, Cell, origin, drawn.Heights);
        land.Add<TerrainCollider>(c => c.Field = field);
        ctx.Ground = field.SampleHeight;
        var river = scene.CreateObject("River");
        river.Add<WaterSurface>(w =>
        {
            w.Area = new Rect(-62, -LandShape.Half, 44, 2 * LandShape.Half);
            w.Height = LandShape.WaterLevel;
        });
        LandScatter.Build(ctx);
        ctx.Home2 = Structures.Barn(scene, "Home2", new Vector3(58, ctx.Ground(58, 82), 82), 200f, new Color(0.55f, 0.36f, 0.22f));
    }
}

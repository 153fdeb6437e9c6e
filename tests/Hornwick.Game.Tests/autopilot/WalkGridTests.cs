/*
 * Asks a WalkGrid over a shipped level which cells are free and what they cost, and asks the
 * PathFinder for routes that keep clear of solids. Each test starts from Grid, which loads a quest
 * and builds both on the level's terrain and goat. Places come from the level's own objects and
 * become cell numbers through Index.
 */
using System.Numerics;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Autopilot.Navigation;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AutopilotTests;

/// <summary>The autopilot's view of where the goat can stand, asked of the shipped level.</summary>
public sealed class WalkGridTests
{
    private static (WalkGrid Grid, PathFinder Paths, Testing.TestWorld World) Grid(int quest = 0)
    {
        var w = Level.Start(quest);
        var goat = w.Find("Player");
        var ground = w.Scene.FindComponent<TerrainCollider>()!.Field!;
        var grid = new WalkGrid(w.Scene, ground, goat, 45f);
        return (grid, new PathFinder(grid), w);
    }

    [Fact]
    public void Trunks_rocks_and_walls_take_their_cells_and_the_open_yard_does_not()
    {
        var (grid, _, w) = Grid();
        var scatters = new List<Scatter>();
        w.Scene.FindComponents(scatters);
        var pine = scatters.First(s => s.Kind == Scatter.Pine).Instances[0].Position;
        var rock = scatters.First(s => s.Kind == Scatter.Rock).Instances[0].Position;
        var homeWall = w.Find("Home").Transform.Find("BackWall")!.Position;

        Assert.False(grid.Free(grid.Index(pine)));
        Assert.False(grid.Free(grid.Index(rock)));
        Assert.False(grid.Free(grid.Index(homeWall)));
        Assert.True(grid.Free(grid.Index(w.Find("StartPoint2").Transform.Position)));
        Assert.True(grid.Free(grid.Index(w.Find("Home").Transform.Position)), "the home's floor, between its walls, is open");
    }

    [Fact]
    public void Deep_water_costs_what_swimming_slows_the_goat_and_dry_ground_costs_one()
    {
        var (grid, _, w) = Grid();
        var water = w.Scene.FindComponent<WaterMap>()!;
        // Half a unit beyond the swimming depth keeps the sample off the border between wading and
        // swimming; First throws if the level has no such cell.
        var deep = Enumerable.Range(0, grid.Cells).First(c => water.Depth(grid.Centre(c).X, grid.Centre(c).Z) > water.goat.SwimDepth + 0.5f);

        // Cost is the inverse of speed: a swim speed of 0.5 would make a cell cost 2, against 1 on
        // dry ground.
        Assert.Equal(1f / water.goat.SwimSpeed, grid.Cost(deep), 3);
        Assert.Equal(1f, grid.Cost(grid.Index(w.Find("StartPoint2").Transform.Position)));
    }

    [Fact]
    public void A_walk_into_the_home_goes_round_to_its_open_front_and_never_through_a_wall()
    {
        var (grid, paths, w) = Grid();
        var home = w.Find("Home").Transform;
        // Both points are in the home's own space, where the open front lies towards +Z, so the
        // straight line between them is blocked.
        var behind = home.TransformPoint(new Vector3(0, 0, -6f));
        var inside = home.TransformPoint(new Vector3(0, 0, 0.5f));
        var path = new List<Vector3>();

        Assert.False(paths.Clear(behind, inside));
        Assert.True(paths.Find(behind, inside, path));

        // Legs are checked from the start point through each corner in turn, so the first leg is
        // covered too.
        var from = behind;
        foreach (var corner in path)
        {
            Assert.True(paths.Clear(from, corner), $"the leg from {from} to {corner} crosses a solid");
            from = corner;
        }
        Assert.True(Vector3.Distance(path[^1], inside) < 0.01f);
        Assert.Contains(path, p => home.InverseTransformPoint(p).Z > 2.6f); // past the open front
    }

    [Fact]
    public void A_broken_piece_of_wood_frees_its_cell_once_the_cell_is_asked_again()
    {
        var (grid, _, w) = Grid(5);
        var piece = w.Scene.FindAllWithTag("Wood")[0];
        int cell = grid.Index(piece.Transform.Position);
        Assert.False(grid.Free(cell));

        w.World.Destroy(piece);
        // An answer about a cell is kept for FreshSeconds, so the world runs slightly longer
        // before the same cell is asked again.
        w.StepSeconds(WalkGrid.FreshSeconds + 0.1);

        Assert.True(grid.Free(cell));
    }
}

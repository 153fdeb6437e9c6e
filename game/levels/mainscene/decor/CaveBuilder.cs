/*
 * Raises one cave from its table row: it clears the ground, sets rock and timber shapes, adds the
 * blocks, then makes the way in and the exit point. Caves are joined only by name: the way targets
 * the LeadsTo name plus ExitSuffix, and each cave names its own exit the same way, so LeadsTo must
 * match the other row's Name exactly. Local +Z points out of the mouth, with the rock behind it.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Presence;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>
/// A cave mouth in a mound of rock, framed in old timber. Its dark opening is a way through: the goat
/// walking in comes out, after a fade, facing away from the cave it leads to.
/// </summary>
public static class CaveBuilder
{
    /// <summary>
    /// Used both to name an exit and to look one up, so the two sides of a passage stay in step.
    /// </summary>
    public const string ExitSuffix = "Exit";
    /// <summary>How far in front of its mouth the goat comes out: clear of the mouth's own volume.</summary>
    public const float ExitDistance = 4.5f;

    private static readonly Color Stone = new(0.5f, 0.49f, 0.47f);
    private static readonly Color DarkStone = new(0.38f, 0.37f, 0.36f);
    private static readonly Color Dark = new(0.04f, 0.035f, 0.03f);
    private static readonly Color Timber = new(0.4f, 0.27f, 0.15f);

    public static GameObject Build(LevelContext ctx, CaveRow row, AudioClip through)
    {
        DecorParts.ClearScatter(ctx, row.Position, 9f);
        var cave = DecorParts.Root(ctx, row.Name, row.Position, row.Yaw);
        DecorParts.Shape(cave, "CaveRock", Primitive.Sphere, new Vector3(0, 1.6f, -3.3f), new Vector3(9, 6.4f, 6.8f), Stone);
        DecorParts.Shape(cave, "CaveRockLeft", Primitive.Sphere, new Vector3(-3.4f, 1f, -1.2f), new Vector3(4.6f, 3.8f, 4.6f), DarkStone, yaw: 20);
        DecorParts.Shape(cave, "CaveRockRight", Primitive.Sphere, new Vector3(3.3f, 0.9f, -1.4f), new Vector3(4.4f, 3.4f, 4.8f), DarkStone, yaw: -15);
        DecorParts.Shape(cave, "CaveMouth", Primitive.Cube, new Vector3(0, 1.25f, 0.55f), new Vector3(2.3f, 2.5f, 0.25f), Dark);
        DecorParts.Shape(cave, "CavePostLeft", Primitive.Cube, new Vector3(-1.3f, 1.35f, 0.75f), new Vector3(0.3f, 2.7f, 0.3f), Timber);
        DecorParts.Shape(cave, "CavePostRight", Primitive.Cube, new Vector3(1.3f, 1.35f, 0.75f), new Vector3(0.3f, 2.7f, 0.3f), Timber);
        DecorParts.Shape(cave, "CaveLintel", Primitive.Cube, new Vector3(0, 2.78f, 0.75f), new Vector3(3.1f, 0.32f, 0.36f), Timber);
        // The three blocks leave a recess 2.8 wide, from x -1.4 to 1.4, closed at the back at z
        // 0.4. Moving one can cover the way's trigger, which begins at z 0.5.
        DecorParts.Block(cave, "CaveSolid", new Vector3(0, 2f, -2.4f), new Vector3(8.4f, 4f, 5.6f));
        DecorParts.Block(cave, "CaveSideLeft", new Vector3(-2.9f, 1.3f, 0.1f), new Vector3(3f, 2.6f, 1.6f));
        DecorParts.Block(cave, "CaveSideRight", new Vector3(2.9f, 1.3f, 0.1f), new Vector3(3f, 2.6f, 1.6f));

        var way = cave.CreateChild(row.Name + "Way");
        way.Layer = LayerNames.IgnoreRaycast;
        way.Transform.LocalPosition = new Vector3(0, 1.2f, 1.1f);
        // Reaches from z 0.5 to 1.7, just past the dark mouth's front at 0.675, and its 2.2 width
        // fits the 2.3 between the posts. An exit at 4.5 therefore stands 2.8 clear of it, so an
        // arriving goat is not sent straight back.
        way.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(2.2f, 2.4f, 1.2f);
        });
        way.Add<TeleporterC>(t =>
        {
            t.teleportToMap = MainSceneBuilder.SceneName;
            t.spawnPointName = row.LeadsTo + ExitSuffix;
            t.travelSound = through;
        });

        var exit = cave.CreateChild(row.Name + ExitSuffix);
        exit.Tag = "SpawnPoint";
        var outside = cave.Transform.TransformPoint(new Vector3(0, 0, ExitDistance));
        // Height is sampled at the exit's own spot, since the land there may differ from the
        // cave's base. Only the position is set: the facing comes from the cave as parent.
        exit.Transform.Position = new Vector3(outside.X, ctx.Ground(outside.X, outside.Z) + 0.05f, outside.Z);
        cave.Add<MinimapMarker>(m => { m.Color = new Color(0.75f, 0.72f, 0.68f); m.Picture = "circle"; m.Size = 14; });
        return cave;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Levels.MainScene.Creatures;
using Hornwick.Game.Levels.MainScene.Player;

namespace Hornwick.Game.Tests.Combat;

/// <summary>The pieces of a small fighting arena, built as the level builds them.</summary>
internal static class Arena
{
    /// <summary>Flat ground around the origin.</summary>
    public static void Ground(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(100, 1, 100));
    }

    /// <summary>The level's goat at the origin facing +Z: its capsule, model, table numbers, combo and strike.</summary>
    public static GameObject Goat(Scene scene)
    {
        var goat = scene.CreateObject("Player");
        goat.Tag = "Player";
        goat.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); });
        GoatFighter.Arm(goat, GoatLooks.Model(goat, "GoatModel0", 0, 1f, player: true), new GoatTemplates());
        return goat;
    }

    /// <summary>One animal of the shipped creature table, built by the level's creature factory.</summary>
    public static GameObject Animal(Scene scene, AnimalStats stats, Vector3 at, float yaw) =>
        new CreatureFactory(new Template("HurtNumber", _ => { })).Build(scene, stats, at, yaw, null);
}

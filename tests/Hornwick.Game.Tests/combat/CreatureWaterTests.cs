/*
 * Sends an animal after a goat across a pool and compares the water depth under it with the pool's
 * animalMaxDepth. Build makes the scene and leaves the choice of driver to a brain function, so
 * AIsetC and FriendlyFollower face the same water.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Tests.Player;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class CreatureWaterTests
{
    /// <summary>
    /// The brain runs last because it needs the finished goat and, for Chaser, the child named
    /// Model.
    /// </summary>
    private static (TestWorld W, GameObject Animal, WaterMap Water) Build(Vector3 goatAt, Vector3 animalAt, Action<GameObject, GameObject> brain)
    {
        GameObject animal = null!;
        WaterMap water = null!;
        var w = TestWorld.Inline(scene =>
        {
            water = PoolFixture.Add(scene);
            var goat = scene.CreateObject("Player");
            goat.Tag = "Player";
            goat.Transform.Position = goatAt;
            goat.AddComponent<StatusC>();
            animal = scene.CreateObject("Wolf");
            animal.Transform.Position = animalAt;
            animal.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1f; c.Center = new Vector3(0, 0.5f, 0); });
            var model = animal.CreateChild("Model");
            var clips = model.AddComponent<ClipPlayer>();
            foreach (var c in new[] { "run", "walk", "idle", "attack", "hurt" }) clips.AddClip(c, 1f);
            animal.AddComponent<StatusC>();
            brain(animal, goat);
        });
        return (w, animal, water);
    }

    /// <summary>
    /// The target is set outright, so the chase does not depend on the animal noticing the goat
    /// first.
    /// </summary>
    private static void Chaser(GameObject animal, GameObject goat) =>
        animal.Add<AIsetC>(ai => { ai.mainModel = animal.Transform.Find("Model")!.GameObject; ai.followTarget = goat.Transform; });

    private static void Follower(GameObject animal, GameObject goat) =>
        animal.Add<FriendlyFollower>(f => { f.master = goat; f.allowFollowing = true; f.stopDistance = 1f; });

    /// <summary>
    /// Steps the world and samples the depth after each step. Keeping the maximum catches an animal
    /// that goes too deep for a moment and then backs out.
    /// </summary>
    private static float DeepestStep(TestWorld w, GameObject animal, WaterMap water, double seconds)
    {
        float deepest = 0;
        for (int i = 0; i < seconds * 60; i++)
        {
            w.Step();
            var p = animal.Transform.Position;
            deepest = MathF.Max(deepest, water.Depth(p.X, p.Z));
        }
        return deepest;
    }

    /// <summary>
    /// With the animal starting at X 0, the offsets 6 and -5 make it cross at a slant rather than
    /// straight along Z.
    /// </summary>
    public static TheoryData<string, float> Brains => new() { { "chaser", 0f }, { "chaser", 6f }, { "follower", 0f }, { "follower", -5f } };

    [Theory]
    [MemberData(nameof(Brains))]
    public void An_animal_going_for_a_goat_in_deep_water_stops_at_the_edge_of_the_deep_part(string brain, float goatX)
    {
        var (w, animal, water) = Build(new Vector3(goatX, -1f, 17f), new Vector3(0, 0, 4f), brain == "chaser" ? Chaser : Follower);

        float deepest = DeepestStep(w, animal, water, 8);

        Assert.InRange(deepest, 0.3f, water.animalMaxDepth + 0.02f);   // it came as far as it may, no further
    }

    [Fact]
    public void An_animal_caught_in_deep_water_may_still_walk_out_of_it()
    {
        // The places are swapped: the animal starts deep and its master stands at the origin. A
        // rule that refused each step into too deep water would hold it there for good.
        var (w, animal, water) = Build(new Vector3(0, 0, 0), new Vector3(0, -2.5f, 20f), Follower);

        w.StepSeconds(15);

        // Only the final place counts, since the animal begins beyond the limit.
        var p = animal.Transform.Position;
        Assert.True(water.Depth(p.X, p.Z) <= water.animalMaxDepth, $"still {water.Depth(p.X, p.Z)} deep at {p}");
    }
}

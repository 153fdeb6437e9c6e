/*
 * Checks that a bite hurts only a target in front of the animal. The goat starts straight ahead to
 * draw the bite, is moved round the animal during the wind-up, and its health is read after the
 * cast. Distances and times come from the species' stats, so the same steps serve both wolves.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class BiteArcTests
{
    /// <summary>
    /// The rows place the edge of the arc between 30 and 65 degrees for the Wolf, and between 40
    /// and 60 for the Alpha Wolf.
    /// </summary>
    [Theory]
    [InlineData("Wolf", 0f, true)]
    [InlineData("Wolf", 30f, true)]
    [InlineData("Wolf", 65f, false)]
    [InlineData("Wolf", -70f, false)]
    [InlineData("Wolf", 150f, false)]
    [InlineData("Alpha Wolf", 0f, true)]
    [InlineData("Alpha Wolf", -40f, true)]
    [InlineData("Alpha Wolf", 60f, false)]
    public void An_animal_bites_only_what_stands_in_the_arc_in_front_of_it(string species, float degrees, bool bitten)
    {
        var stats = ShippedAnimals.Stats(species);
        GameObject goat = null!;
        GameObject animal = null!;
        var w = TestWorld.Inline(scene =>
        {
            Arena.Ground(scene);
            // Something that can be bitten and is carried by code, not a character the animal keeps apart from.
            goat = scene.CreateObject("Player");
            goat.Tag = "Player";
            goat.Transform.Position = new Vector3(0, 0, stats.Approach * 0.8f);
            goat.Add<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            goat.Add<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); });
            goat.Add<StatusC>(s => s.maxHealth = s.health = 1000);
            animal = Arena.Animal(scene, stats, Vector3.Zero, 0);
        });
        var ai = animal.GetComponent<AIsetC>()!;
        var health = goat.GetComponent<StatusC>()!;
        w.RunUntil(() => ai.Attacking, 120, "the bite's wind-up");

        // While the bite winds up the goat steps round the animal, close enough for its jaws to reach.
        var t = animal.Transform;
        // Forward is flattened before it is turned about the vertical axis; a positive angle turns
        // +Z towards +X.
        var dir = Vector3.Transform(t.Forward with { Y = 0 }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        // This is nearer than the goat's starting place, so a miss is due to the angle and not to
        // the distance.
        goat.Transform.Position = t.Position + Vector3.Normalize(dir) * (stats.Approach * 0.55f);
        w.StepSeconds(stats.Cast + 0.1);

        Assert.Equal(bitten, health.health < health.maxHealth);
    }
}

/*
 * Kills two wolves in turn and checks that the second kill gets the first one's body object, reset
 * to a new fall. Both wolves come from one CreatureFactory, and the second dies only after the
 * first body's lifetime has run out, which frees the body for reuse.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Creatures;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>A fallen body is handed out again for a later kill of its kind, and then behaves as a new one.</summary>
public sealed class BodyReuseTests
{
    [Fact]
    public void A_body_gone_after_its_lifetime_serves_the_next_kill_falling_afresh_and_giving_its_experience_again()
    {
        var stats = ShippedAnimals.Stats("Wolf");
        var factory = new CreatureFactory(new Template("HurtNumber", _ => { }));
        StatusC goat = null!;
        GameObject first = null!, second = null!;
        var w = TestWorld.Inline(scene =>
        {
            Arena.Ground(scene);
            goat = Arena.Goat(scene).GetComponent<StatusC>()!;
            // Far off and facing away, so neither notices the goat.
            first = factory.Build(scene, stats, new Vector3(40, 0, 40), 0, null);
            second = factory.Build(scene, stats, new Vector3(-40, 0, 40), 0, null);
        });
        w.Step();
        // Both numbers are kept because a gain that raises the level may leave exp lower than
        // before.
        int exp = goat.exp, level = goat.level;

        var firstBody = Kill(w, first);
        w.Step(2);
        Assert.True(goat.exp > exp || goat.level > level, "the first body gave its experience");
        w.Step(60);
        // The body is just over a second into its fall here; the reused one is read about three
        // steps after its kill, so its age must be smaller.
        float fallen = firstBody.GetComponent<CreatureModel>()!.PoseAge;
        Assert.Equal(PoseKind.Death, firstBody.GetComponent<CreatureModel>()!.Pose);
        // Find no longer meets the body after this, yet the object itself is kept, as the same one
        // comes back below.
        w.Step((int)(CreatureFactory.BodyLifetime * 60) + 1);
        Assert.Null(w.World.Scene.Find("WolfBody(Clone)"));

        int expBefore = goat.exp, levelBefore = goat.level;
        var at = second.Transform.Position;
        var secondBody = Kill(w, second);
        w.Step(2);

        Assert.Same(firstBody, secondBody);
        Assert.True(Vector3.Distance(at, secondBody.Transform.Position) < 0.01f, "where the second wolf fell");
        Assert.True(goat.exp > expBefore || goat.level > levelBefore, "the body handed out again gave its experience again");
        var model = secondBody.GetComponent<CreatureModel>()!;
        Assert.Equal(PoseKind.Death, model.Pose);
        Assert.True(model.PoseAge < fallen, $"it falls from the start again: {model.PoseAge} s into its fall, the first was {fallen} s in after a second");
    }

    /// <summary>
    /// Kills in one blow and steps once so that the death is carried out. The body is looked up by
    /// name, so an earlier one must be gone from the scene before the next call, or it could be
    /// returned instead.
    /// </summary>
    private static GameObject Kill(TestWorld w, GameObject animal)
    {
        animal.GetComponent<StatusC>()!.OnDamage(100000, 0);
        w.Step();
        return w.World.Scene.Find("WolfBody(Clone)") ?? throw new InvalidOperationException("no body after the kill");
    }
}

/*
 * An animal is killed in the loaded level and instantiated again from the same template, which
 * gives back the same object. One test asks three kinds of holder, set up by Holder during the
 * first life, whether they still take the object for their animal. The other follows the herd's
 * Alive and Pending counts through the same steps. Both get their herd from Refill and step the
 * world after each spawn or death, so that the change is taken in before it is checked.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Autopilot.Errands;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.CombatTests;

/// <summary>
/// What remembered an animal of a roaming herd before it died sees it gone once the herd hands the same object out
/// again as its next animal: the revived copy is a new animal to it, never the old one still alive.
/// </summary>
public sealed class RevivedAnimalHoldersTests
{
    /// <summary>
    /// Each name must match a case in Holder, which throws on an unknown one; it also appears in
    /// the failure messages.
    /// </summary>
    public static TheoryData<string> Holders() => new() { "enemy health display", "corner map mark", "autopilot errand" };

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_holder_of_the_dead_animal_does_not_take_its_revived_copy_for_it(string holder)
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player");
        var refill = Refill(w, "Deer");
        var at = goat.Transform.Position + new Vector3(0, 40, 0);
        var animal = w.World.Instantiate(refill.animal!, at, Quaternion.Identity);
        w.Step();
        // The holder has to be given the animal before the death, so that what it remembers is the
        // first life.
        var alive = Holder(w, holder, goat, animal, refill);
        Assert.True(alive(), $"the {holder} does not see the animal while it lives");

        var status = animal.GetComponent<StatusC>()!;
        status.Wound(status.maxHealth * 10);
        w.Step();
        var again = w.World.Instantiate(refill.animal!, at, Quaternion.Identity);
        w.Step(2);

        // This comes first because the last check means something only if the object really was
        // reused; a fresh object would pass it without testing the holder.
        Assert.Same(animal, again);
        Assert.False(again.IsDestroyed);
        Assert.False(alive(), $"the {holder} takes the animal handed out again for the one that died");
    }

    // What the holder says of the animal it was given: still there and alive.
    private static Func<bool> Holder(TestWorld w, string holder, GameObject goat, GameObject animal, HerdRefill refill)
    {
        switch (holder)
        {
            case "enemy health display":
                var display = goat.GetComponent<EnemyHealthDisplay>()!;
                display.Show(animal.GetComponent<StatusC>()!.maxHealth, animal, animal.Name);
                return () => display.Fill > 0;
            case "corner map mark":
                var marker = w.Scene.CreateObject("DeerMark").AddComponent<MinimapMarker>();
                marker.target = animal;
                return () => marker.Tracked != null;
            case "autopilot errand":
                var errand = new Errand(ErrandKind.Hunt, animal, "Deer");
                return () => errand.Stands;
            default:
                throw new ArgumentOutOfRangeException(nameof(holder));
        }
    }

    [Fact]
    public void A_herd_counts_its_dead_animal_out_and_the_copy_handed_out_again_in_once()
    {
        var w = Level.Start(0).CloseIntro();
        var refill = Refill(w, "Deer");
        var at = w.Find("Player").Transform.Position + new Vector3(0, 40, 0);
        var animal = w.World.Instantiate(refill.animal!, at, Quaternion.Identity);
        w.Step();
        // The level's herd may have animals of its own, so the counts are taken relative to those,
        // leaving out the one just added.
        int others = refill.Alive - 1;
        var status = animal.GetComponent<StatusC>()!;
        status.Wound(status.maxHealth * 10);
        w.Step();
        Assert.Equal(others, refill.Alive);
        Assert.Equal(1, refill.Pending);

        // Instantiating by hand takes the dead animal's object ahead of the pending respawner, so
        // Alive rises by one while Pending stays at 1.
        Assert.Same(animal, w.World.Instantiate(refill.animal!, at, Quaternion.Identity));
        w.Step(2);
        Assert.Equal(others + 1, refill.Alive);
        Assert.Equal(1, refill.Pending); // the respawner sent for the dead one still comes
    }

    /// <summary>
    /// Inactive herds are searched too. First throws if no herd breeds this kind, and each herd
    /// looked at before the match must have its animal set.
    /// </summary>
    private static HerdRefill Refill(TestWorld w, string kind)
    {
        var refills = new List<HerdRefill>();
        w.Scene.FindComponents(refills, includeInactive: true);
        return refills.First(r => r.animal!.Name == kind);
    }
}

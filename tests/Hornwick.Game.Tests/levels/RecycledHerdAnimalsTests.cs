using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests;

/// <summary>
/// Every kind the level's roaming herds bring back after a kill is handed out again once one of it has lived and
/// died, and the copy handed out is in every field what a copy built fresh beside it is: as it comes, and again
/// after a few frames of play.
/// </summary>
public sealed class RecycledHerdAnimalsTests
{
    private static readonly string[] RefilledKinds = ["Deer", "Rabbit", "Fox", "Boar", "Rabid Fox", "Skunk", "Alpha Wolf"];

    /// <summary>Each kind, its dead animal one that came back before or one of the herd's first animals.</summary>
    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in RefilledKinds)
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Fact]
    public void The_kinds_checked_are_every_kind_a_herd_brings_back()
    {
        var w = Level.Start(0).CloseIntro();
        var refilled = Refills(w).Select(r => r.animal!.Name).Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(RefilledKinds.Order(StringComparer.Ordinal), refilled);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_returning_animal_handed_out_again_is_in_every_field_what_a_fresh_one_is(string kind, bool firstOfHerd)
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player");
        var refill = Refills(w).First(r => r.animal!.Name == kind);
        var template = refill.animal!;
        Assert.True(template.Recycles, $"a returning {kind} is not handed out again");
        // High over the goat, out of its sight and out of reach of anything a strike or a bite could meet.
        var at = goat.Transform.Position + new Vector3(0, 40, 0);
        var used = firstOfHerd ? FirstOf(refill) : w.World.Instantiate(template, at, Quaternion.Identity);
        if (firstOfHerd) used.Transform.Position = at;
        w.StepSeconds(1.3);
        var status = used.GetComponent<StatusC>()!;
        status.OnDamage(1, 0); // hurt first, so it has something to forget
        w.StepSeconds(0.5);
        status.Wound(status.maxHealth * 10);
        w.Step();

        var again = w.World.Instantiate(template, at, Quaternion.Identity);
        var fresh = w.World.Instantiate(template, at, Quaternion.Identity);

        Assert.Same(used, again);
        AssertAlike(kind, fresh, again);
        // The two stand in one spot: passing through each other, so neither pushes the other aside as they play on.
        foreach (var copy in new[] { fresh, again }) copy.GetComponent<CharacterController>()!.IsTrigger = true;
        w.Step(5);
        AssertAlike(kind, fresh, again);
    }

    // One of the animals the herd started with, switched on with its region so it plays.
    private static GameObject FirstOf(HerdRefill refill)
    {
        var group = refill.Transform.Parent!.GameObject;
        group.SetActive(true);
        return group.Transform.Children.Select(c => c.GameObject).First(a => a.GetComponent<HerdMember>()?.herd == refill);
    }

    private static List<HerdRefill> Refills(TestWorld w)
    {
        var refills = new List<HerdRefill>();
        w.Scene.FindComponents(refills, includeInactive: true);
        return refills;
    }

    private static void AssertAlike(string kind, GameObject fresh, GameObject again)
    {
        var differences = new ObjectGraphComparison(RecycledCopies.Naming).Compare(fresh, again, kind).Differences;
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}

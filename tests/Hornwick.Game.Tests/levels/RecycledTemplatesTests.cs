using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Creatures;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests;

/// <summary>
/// Every kind of copy the level hands out again (the poison cloud with its parts, numbers, the level-up cheer, a
/// fallen body, a bite, the goat's strike) is, once used, put away and handed out, in every field what a copy built
/// fresh beside it is: as it comes and again after a few frames of play.
/// </summary>
public sealed class RecycledTemplatesTests
{
    public static TheoryData<string> Kinds() => new() { "poison cloud", "level-up popup", "hit number", "wolf body", "wolf bite", "goat strike" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_handed_out_again_is_in_every_field_what_a_fresh_one_is(string kind)
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player");
        var (template, parent) = Of(w, goat, kind);
        Assert.True(template.Recycles, $"the {kind} is not handed out again");
        // High over the goat, out of reach of anything a strike or a bite could meet.
        var at = goat.Transform.Position + new Vector3(0, 40, 0);
        var used = w.World.Instantiate(template, at, Quaternion.Identity, parent);
        w.StepSeconds(1.3);
        w.World.Destroy(used);
        w.Step();

        var again = w.World.Instantiate(template, at, Quaternion.Identity, parent);
        var fresh = w.World.Instantiate(template, at, Quaternion.Identity, parent);

        Assert.Same(used, again);
        AssertAlike(kind, fresh, again);
        w.Step(5);
        AssertAlike(kind, fresh, again);
    }

    [Theory]
    [InlineData("Wolf")]
    [InlineData("Deer")]
    public void A_body_made_with_the_level_is_handed_out_first_building_nothing_and_is_what_a_fresh_one_is(string kind)
    {
        var w = Level.Start(0).CloseIntro();
        var template = w.Scene.FindIncludingInactive(kind)!.GetComponent<StatusC>()!.deathBody!;
        var at = w.Find("Player").Transform.Position + new Vector3(0, 40, 0);
        long made = w.World.ObjectsMade;
        var first = w.World.Instantiate(template, at, Quaternion.Identity);
        for (int i = 1; i < CreatureFactory.BodiesReady; i++) w.World.Instantiate(template, at, Quaternion.Identity);
        Assert.Equal(made, w.World.ObjectsMade);
        var fresh = w.World.Instantiate(template, at, Quaternion.Identity);
        Assert.True(w.World.ObjectsMade > made, "more bodies than the level made ahead, and none built");

        AssertAlike(kind + " body", fresh, first);
        w.Step(5);
        AssertAlike(kind + " body", fresh, first);
    }

    private static (Template Template, Transform? Parent) Of(TestWorld w, GameObject goat, string kind)
    {
        var wolf = w.Scene.Find("Wolf") ?? throw new TestWorldException("no wolf");
        var strike = goat.GetComponent<PlayerAttack>()!.attackPrefab!;
        return kind switch
        {
            "poison cloud" => (goat.GetComponent<StatusC>()!.poisonEffect!, goat.Transform),
            "level-up popup" => (goat.GetComponent<LevelUpCheer>()!.popup!, null),
            "hit number" => (PopupOf(strike, w), null),
            "wolf body" => (wolf.GetComponent<StatusC>()!.deathBody!, null),
            "wolf bite" => (wolf.GetComponent<AIsetC>()!.bulletPrefab!, null),
            "goat strike" => (strike, null),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    private static Template PopupOf(Template strike, TestWorld w)
    {
        var probe = w.World.Instantiate(strike, new Vector3(0, -100, 0), Quaternion.Identity);
        var popup = probe.GetComponent<BulletStatusC>()!.Popup!;
        w.World.Destroy(probe);
        return popup;
    }

    private static void AssertAlike(string kind, GameObject fresh, GameObject again)
    {
        var differences = new ObjectGraphComparison(RecycledCopies.Naming).Compare(fresh, again, kind).Differences;
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}

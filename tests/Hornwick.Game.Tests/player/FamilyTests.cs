/*
 * Checks how family members, summoned pets and the player object find their place in a scene.
 * FollowMaster starts a FriendlyFollower, which then chases its master; SpawnPetC hands a new pet
 * to its summoner, and SpawnPlayerC places or creates the goat. The tests build inline worlds, run
 * them for a set time and compare positions or references. Movement is checked with ranges, as it
 * advances frame by frame.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;
using Hornwick.Game.Tests.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class FamilyTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", false)]
    [InlineData("Untagged", false)]
    public void A_follow_master_spot_fires_once_for_the_goat_only(string tag, bool fires)
    {
        FollowMaster spot = null!;
        FriendlyFollower mate = null!;
        GameObject home = null!;
        Quests.QuestManager quests = null!;
        var w = TestWorld.Inline(scene =>
        {
            quests = QuestFixture.Add(scene, 1, ("Success", 2));
            mate = scene.CreateObject("Mate").AddComponent<FriendlyFollower>();
            home = scene.CreateObject("Home");
            home.SetActive(false);
            // With AllowSuccess on, a touch that fires also lowers the quest's Success target from
            // 2 to 1.
            spot = scene.CreateObject("MateSpot").Add<FollowMaster>(f => { f.Mate = mate.GameObject; f.AllowSuccess = true; f.Home = home; });
        });
        var visitor = w.Scene.CreateObject("Visitor");
        visitor.Tag = tag;

        // Both touches come before any step, so the spot must ignore the second by itself;
        // counting it too would leave 0 instead of 1.
        spot.Touch(visitor);
        spot.Touch(visitor);
        w.Step();

        Assert.Equal(fires, mate.allowFollowing);
        Assert.Equal(fires, home.ActiveSelf);
        Assert.Equal(fires ? 1 : 2, QuestFixture.Remaining(quests, "Success"));
        Assert.Equal(fires, spot.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_following_member_catches_up_walking_or_running_and_stops_close()
    {
        FriendlyFollower kid = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Player");
            // The kid stays at the origin, so it starts 20 units behind, far enough to run.
            goat.Transform.Position = new Vector3(0, 0, 20);
            kid = scene.CreateObject("Kid").Add<FriendlyFollower>(f => { f.master = goat; f.allowFollowing = true; });
        });

        // Half a second at 7 units a second is about 3.5 units, the middle of the early range.
        w.StepSeconds(0.5);
        float early = kid.Transform.Position.Z;
        w.StepSeconds(6);

        Assert.InRange(early, 3f, 4.5f); // running at 7 while far behind
        // No stop distance is set here, so this pins the default: the kid halts about 3 units
        // short, near Z 17.
        Assert.InRange(goat.Transform.Position.Z - kid.Transform.Position.Z, 2.9f, 3.1f);
        // With following off, the kid must stay near 17 even though its master jumps to Z 40.
        kid.allowFollowing = false;
        goat.Transform.Position = new Vector3(0, 0, 40);
        w.StepSeconds(1);
        Assert.InRange(kid.Transform.Position.Z, 16.9f, 17.1f);
    }

    [Fact]
    public void A_member_with_a_side_place_walks_beside_the_master()
    {
        FriendlyFollower mate = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Player");
            goat.Transform.Position = new Vector3(0, 0, 10);
            // The master is not turned, so its side is +X and the place to walk to is (2.5, 10).
            mate = scene.CreateObject("Mate").Add<FriendlyFollower>(f => { f.master = goat; f.allowFollowing = true; f.sideOffset = 2.5f; f.stopDistance = 1f; });
        });

        w.StepSeconds(5);

        var p = mate.Transform.Position;
        // A stop distance of 1 leaves the mate about one unit from that place. Only X and Z are
        // compared, so height does not matter.
        Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(2.5f, 10)), 0.9f, 1.1f);
    }

    [Fact]
    public void A_second_summon_replaces_the_first_companion()
    {
        GameObject summoner = null!;
        var pet = new Template("Pup", go =>
        {
            go.Tag = "Ally";
            go.AddComponent<StatusC>();
            go.AddComponent<FriendlyFollower>();
        });
        var w = TestWorld.Inline(scene =>
        {
            summoner = scene.CreateObject("Player");
            summoner.AddComponent<AttackTrigger>();
        });
        GameObject Summon()
        {
            var call = w.Scene.CreateObject("SummonCircle");
            // The summoning object learns who called it from the shooter on its BulletStatusC.
            call.Add<BulletStatusC>(b => b.shooter = summoner);
            call.Add<SpawnPetC>(s => s.petPrefab = pet);
            // The pet is spawned during the step, so the summoner's pet field is read only
            // afterwards.
            w.Step();
            return summoner.GetComponent<AttackTrigger>()!.pet!;
        }

        var first = Summon();
        var second = Summon();
        w.Step();

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Same(summoner, second.GetComponent<FriendlyFollower>()!.master);
        // The summoner stands at height 0, so the pet appears 0.3 above it.
        Assert.Equal(0.3f, second.Transform.Position.Y, 3);
        // Each circle has to remove itself once its pet is out.
        Assert.DoesNotContain(w.Scene.Objects, o => o.Name == "SummonCircle");
    }

    [Fact]
    public void A_carried_over_goat_is_placed_at_its_spawn_point_and_a_new_one_is_created_otherwise()
    {
        var goatTemplate = new Template("Goat", go => go.Tag = "Player");
        GameObject? carried = null;
        var w = TestWorld.Inline(scene =>
        {
            var point = scene.CreateObject("PlayerRespawn");
            point.Transform.Position = new Vector3(5, 0, 9);
            carried = scene.CreateObject("Player");
            carried.Tag = "Player";
            carried.AddComponent<StatusC>();
            scene.CreateObject("Spawn").Add<SpawnPlayerC>(s => s.player = goatTemplate);
        });
        // No step is run first, so the move to PlayerRespawn must be done by the time Inline
        // returns.
        Assert.Equal(new Vector3(5, 0, 9), carried!.Transform.Position);
        // A second tagged object here would mean the template was spawned although a goat already
        // existed.
        Assert.Single(w.Scene.FindAllWithTag("Player"));

        AIsetC wolfBrain = null!;
        // This world has no Player, so the template is used, and the wolf's brain must be pointed
        // at the new goat.
        var fresh = TestWorld.Inline(scene =>
        {
            var wolf = scene.CreateObject("Wolf");
            wolf.Tag = "Enemy";
            wolf.AddComponent<StatusC>();
            wolfBrain = wolf.AddComponent<AIsetC>();
            scene.CreateObject("Spawn").Add<SpawnPlayerC>(s => s.player = goatTemplate);
        });
        var created = fresh.Find("Goat(Clone)");
        Assert.Same(created.Transform, wolfBrain.followTarget);
        Assert.True(fresh.Host.PointerLocked);
    }
}

/*
 * What a character's death sets off is checked here: quest reports, the body left behind and the
 * removal of the object, along with the claiming of a map marker by a new enemy. Deaths come about
 * through OnDamage, FuriousKill or Death itself. The reports go to a real QuestManager, read
 * through its remaining counts, or to a RecordedProgress that keeps them in order. A step follows
 * before the tests look for a destroyed object.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class StatusDeathTests
{
    /// <summary>
    /// Tag and name are judged apart: the Player tag brings game over, while only the name Player
    /// holds back the kill report. Billy has the tag but another name, so his death does both.
    /// </summary>
    [Theory]
    [InlineData("Player", "Player", true, false)]
    [InlineData("Wolf", "Enemy", false, true)]
    [InlineData("Billy", "Player", true, true)]
    public void A_death_reports_game_over_for_the_player_tag_and_a_kill_for_every_other_name(string name, string tag, bool gameOver, bool killReported)
    {
        Quests.QuestManager quests = null!;
        StatusC status = null!;
        var world = TestWorld.Inline(scene =>
        {
            // The quest asks for two of the character's own name, so a reported kill leaves 1 and
            // an unreported one leaves 2.
            quests = QuestFixture.Add(scene, 1, (name, 2));
            var go = scene.CreateObject(name);
            go.Tag = tag;
            status = go.Add<StatusC>(s => s.health = 5);
        });

        status.OnDamage(50, 0);
        world.Step();

        Assert.Equal(gameOver, quests.death);
        Assert.Equal(gameOver, world.Logged("Game Over Called"));
        Assert.Equal(killReported ? 1 : 2, QuestFixture.Remaining(quests, name));
        Assert.True(status.GameObject.IsDestroyed);
    }

    [Fact]
    public void Deaths_reach_the_quest_through_the_progress_partner_found_when_the_character_started()
    {
        QuestTests.RecordedProgress first = null!;
        StatusC wolf = null!, goat = null!;
        var world = TestWorld.Inline(scene =>
        {
            first = scene.CreateObject("FirstQuest").AddComponent<QuestTests.RecordedProgress>();
            wolf = scene.CreateObject("Wolf").Add<StatusC>(s => s.health = 5);
            var player = scene.CreateObject("Billy");
            player.Tag = "Player";
            goat = player.Add<StatusC>(s => s.health = 5);
        });
        // A look-up at the moment of a death would pass over the switched-off first partner and find
        // the later one; the partner found at start is the one told.
        var later = world.Scene.CreateObject("LaterQuest").AddComponent<QuestTests.RecordedProgress>();
        world.Step();
        // The partner is switched off only after the step in which the characters have started, so
        // they already hold it, and it must still be told of deaths while disabled.
        first.Enabled = false;

        wolf.OnDamage(50, 0);
        wolf.FuriousKill(world.Scene.CreateObject("Rabbit"), null);
        goat.OnDamage(50, 0);

        // The furious kill is reported under the prey's name, not the killer's, and the goat's
        // death gives game over before its kill.
        Assert.Equal(["kill Wolf", "kill Rabbit", "game over", "kill Billy"], first.Said);
        Assert.Empty(later.Said);
    }

    [Fact]
    public void A_furious_kill_reports_the_prey_by_its_exact_name_so_a_quest_asking_for_it_counts_it()
    {
        Quests.QuestManager quests = null!;
        StatusC goat = null!;
        GameObject bear = null!;
        var world = TestWorld.Inline(scene =>
        {
            // The two goals differ only in case, so a comparison that ignored case would count
            // down the wrong one as well.
            quests = QuestFixture.Add(scene, 1, ("Bear", 1), ("bear", 1));
            goat = scene.CreateObject("Player").Add<StatusC>(_ => { });
            bear = scene.CreateObject("Bear");
            bear.Tag = "Enemy";
        });

        // The bear has no StatusC, so the report and its destruction both have to come from the
        // goat's side.
        goat.FuriousKill(bear, null);
        world.Step();

        Assert.Equal(0, QuestFixture.Remaining(quests, "Bear"));
        Assert.Equal(1, QuestFixture.Remaining(quests, "bear"));
        Assert.True(bear.IsDestroyed);
    }

    [Fact]
    public void A_death_leaves_the_death_body_where_the_character_fell()
    {
        StatusC status = null!;
        var body = new Template("WolfBody", _ => { });
        var world = TestWorld.Inline(scene =>
        {
            var go = scene.CreateObject("Wolf");
            go.Transform.Position = new Vector3(3, 1, 7);
            go.Transform.EulerAngles = new Vector3(0, 90, 0);
            status = go.Add<StatusC>(s => s.deathBody = body);
        });

        status.Death();
        // The second call must do nothing, or a character killed twice before it is removed would
        // leave two bodies; the Single check below catches that.
        status.Death();
        world.Step();

        var corpse = world.Find("WolfBody(Clone)");
        Assert.Equal(new Vector3(3, 1, 7), corpse.Transform.Position);
        // The angle is compared to two decimals because it is a floating-point result of the
        // rotation, whereas the position is expected to match exactly.
        Assert.Equal(90f, corpse.Transform.EulerAngles.Y, 2);
        Assert.Single(world.Scene.Objects, o => o.Name == "WolfBody(Clone)");
    }

    [Fact]
    public void An_enemy_without_a_marker_claims_every_free_marker_of_its_name()
    {
        GameObject wolf = null!;
        MinimapMarker free = null!, taken = null!, other = null!;
        var world = TestWorld.Inline(scene =>
        {
            var owner = scene.CreateObject("Owner");
            // The order of this array matters, since the chain of null checks below hands the
            // markers to free, taken and other in turn.
            foreach (var (n, target) in new[] { ("WolfMark", (GameObject?)null), ("WolfMark", owner), ("FoxMark", null) })
            {
                var m = scene.CreateObject(n);
                m.Tag = "Mark";
                var marker = m.AddComponent<MinimapMarker>();
                marker.target = target;
                if (free == null) free = marker;
                else if (taken == null) taken = marker;
                else other = marker;
            }
            wolf = scene.CreateObject("Wolf");
            wolf.Tag = "Enemy";
            wolf.AddComponent<StatusC>();
        });

        // A marker is claimed when its name is the enemy's name followed by Mark and it has no
        // target yet; the owned WolfMark and the FoxMark each fail one of these.
        Assert.Same(wolf, free.target);
        Assert.Equal("Owner", taken.target!.Name);
        Assert.Null(other.target);
        Assert.True(world.Logged("Assigning Mark to Wolf"));
        Assert.True(world.Logged("No Minimap Mark in StatusC for Wolf"));
    }
}

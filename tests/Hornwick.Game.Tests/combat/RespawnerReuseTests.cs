/*
 * The herd's respawner lifecycle is driven through two kills in a one-animal world. Build wires
 * herd, template and first deer together; the test then wounds the living deer, follows the
 * respawner until its copy is out and it has gone, and kills again. Object identity shows that the
 * respawner is reused, while its flags, retry count and waiting time show that nothing of the
 * first run is left.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>A herd hands its gone respawners out again: the next kill's copy comes as the first one did.</summary>
public sealed class RespawnerReuseTests
{
    /// <summary>
    /// The locals are filled inside the scene callback, so they may be read only after Inline has
    /// run it.
    /// </summary>
    private static (TestWorld World, HerdRefill Herd, GameObject Group) Build()
    {
        HerdRefill herd = null!;
        GameObject group = null!;
        var w = TestWorld.Inline(scene =>
        {
            var point = scene.CreateObject("Spawn");
            point.Tag = "SpawnPoint";
            point.Transform.Position = new Vector3(20, 0, 20);
            group = scene.CreateObject("Herd");
            herd = group.Add<HerdRefill>(h =>
            {
                h.size = 1;
                h.delay = 2f;
                h.into = group.Transform;
            });
            // The template captures herd, so each deer made from it, first or respawned, belongs
            // to this same herd.
            herd.animal = new Template("Deer", go =>
            {
                go.Tag = "Enemy";
                go.Add<HerdMember>(m => m.herd = herd);
                go.Add<StatusC>(s => s.maxHealth = s.health = 10);
            });
            scene.Instantiate(herd.animal, Vector3.Zero, Quaternion.Identity, group.Transform).Name = "Deer";
        });
        return (w, herd, group);
    }

    /// <summary>
    /// Single throws when no living deer or more than one is found, so each use also checks that
    /// exactly one is alive.
    /// </summary>
    private static StatusC Living(GameObject group) =>
        group.Transform.Children.Select(c => c.GameObject.GetComponent<StatusC>()).Single(s => s is { IsDead: false } && !s.GameObject.IsDestroyed)!;

    [Fact]
    public void A_second_kill_after_the_first_respawner_went_is_served_by_the_same_respawner_set_back_as_new()
    {
        var (w, herd, group) = Build();
        w.Step(2);

        Living(group).Wound(100);
        w.Step();
        var first = w.Scene.FindComponent<RespawnMonsterC>()!;
        Assert.Equal(1, herd.Pending);
        w.RunUntil(() => first.Done, 600, "the first copy");
        var firstCopy = first.Spawned!;
        // The second kill must wait for this, because a respawner is handed out again only once it
        // has gone.
        w.RunUntil(() => first.GameObject.IsDestroyed, 120, "the first respawner going");
        Assert.Equal(0, herd.Pending);
        Assert.Equal(1, herd.Alive);

        w.Step(2);
        Living(group).Wound(100);
        w.Step();
        var second = w.Scene.FindComponent<RespawnMonsterC>()!;

        Assert.Same(first, second);
        Assert.False(second.Done);
        Assert.Null(second.Spawned);
        Assert.Equal(0, second.Retries);
        Assert.Equal(1, herd.Pending);
        int frames = w.RunUntil(() => second.Done, 600, "the second copy");
        // A delay of 2 s at 60 steps a second is 120 frames, so 118 to 122 pass; a timer left over
        // from the first run would end too early.
        Assert.InRange(frames, 2 * 60 - 2, 2 * 60 + 2); // the herd's delay, waited afresh
        Assert.NotSame(firstCopy, second.Spawned);
        Assert.Equal("Deer", second.Spawned!.Name);
        Assert.Same(group.Transform, second.Spawned.Transform.Parent);
        Assert.Equal(0, herd.Pending);
        w.Step(); // it joins its herd as it starts
        Assert.Equal(1, herd.Alive);
    }
}

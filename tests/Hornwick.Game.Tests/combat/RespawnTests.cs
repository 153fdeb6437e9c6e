/*
 * Checks when, where and under what name RespawnMonsterC brings its creature, and what it offers
 * to quests. Build lays out the spawn points and then the respawner, and the tests step time past
 * a three-second delay. The creature is looked up by name in the scene; the respawner itself is
 * expected to go one second after the delay. The quest tests use QuestFixture for a kill that
 * counts, and call Supply directly for the sources.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Quests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>The respawner: one creature, at a spawn point, after its delay, under the template's own name.</summary>
public sealed class RespawnTests
{
    /// <summary>
    /// The squares that start at these points do not overlap, so a creature's position tells which
    /// point it came from. The differing heights show that y is taken from the point too.
    /// </summary>
    private static readonly Vector3[] ThreePoints = [new(10, 0, 10), new(-30, 2, 5), new(40, 1, -60)];

    private static Template Wolf() => new("Wolf", go =>
    {
        go.Tag = "Enemy";
        go.Add<StatusC>(s => s.maxHealth = s.health = 30);
    });

    /// <summary>
    /// The tag parameter lets a test leave the points in place but unrecognised. The also callback
    /// runs before the respawner is created, so whatever it adds is already there.
    /// </summary>
    private static (TestWorld World, GameObject Respawner) Build(Vector3[] points, Template? enemy, string tag = "SpawnPoint",
        Action<Scene>? also = null)
    {
        GameObject respawner = null!;
        var w = TestWorld.Inline(scene =>
        {
            foreach (var p in points)
            {
                var point = scene.CreateObject("Spawn");
                point.Tag = tag;
                point.Transform.Position = p;
            }
            also?.Invoke(scene);
            respawner = scene.CreateObject("Respawner");
            respawner.Add<RespawnMonsterC>(r => r.enemy = enemy);
        });
        return (w, respawner);
    }

    /// <summary>
    /// Matches by prefix, so a copy with something added to its name would still be found here; the
    /// exact name has its own test.
    /// </summary>
    private static List<GameObject> Wolves(TestWorld w) => w.Scene.Objects.Where(o => o.Name.StartsWith("Wolf", StringComparison.Ordinal) && !o.IsDestroyed).ToList();

    [Fact]
    public void After_three_seconds_one_creature_stands_in_the_square_beside_a_spawn_point_and_the_respawner_goes_a_second_later()
    {
        var (w, respawner) = Build(ThreePoints, Wolf());
        // The checks close in on the delay from both sides: nothing at 2.9 s, one wolf at 3.1 s,
        // and the respawner gone at 4.15 s.
        w.StepSeconds(2.9);
        Assert.Empty(Wolves(w));

        w.StepSeconds(0.2);

        var wolf = Assert.Single(Wolves(w));
        var at = wolf.Transform.Position;
        // The point is the low corner of the 10 by 10 square, not its centre, and the height must
        // equal the point's exactly.
        Assert.Contains(ThreePoints, p => at.X >= p.X && at.X <= p.X + 10 && at.Z >= p.Z && at.Z <= p.Z + 10 && at.Y == p.Y);
        Assert.Equal(Quaternion.Identity, wolf.Transform.Rotation);
        Assert.False(respawner.IsDestroyed);
        w.StepSeconds(1.05);
        Assert.True(respawner.IsDestroyed);
        Assert.Single(Wolves(w));
    }

    [Fact]
    public void Over_many_seeds_every_spawn_point_is_used_and_the_offsets_fill_the_square()
    {
        var used = new HashSet<int>();
        float minOffset = float.MaxValue, maxOffset = float.MinValue;
        for (ulong seed = 1; seed <= 40; seed++)
        {
            // Build takes no seed, so this world is made by hand with a different seed for each
            // run.
            var w = TestWorld.Inline(scene =>
            {
                foreach (var p in ThreePoints) { var o = scene.CreateObject("Spawn"); o.Tag = "SpawnPoint"; o.Transform.Position = p; }
                scene.CreateObject("Respawner").Add<RespawnMonsterC>(r => r.enemy = Wolf());
            }, new WorldOptions { Seed = seed });
            w.StepSeconds(3.1);
            var at = Assert.Single(Wolves(w)).Transform.Position;
            int i = Array.FindIndex(ThreePoints, p => at.X >= p.X && at.X <= p.X + 10 && at.Z >= p.Z && at.Z <= p.Z + 10);
            Assert.True(i >= 0, $"seed {seed}: {at} is beside no spawn point");
            used.Add(i);
            minOffset = MathF.Min(minOffset, MathF.Min(at.X - ThreePoints[i].X, at.Z - ThreePoints[i].Z));
            maxOffset = MathF.Max(maxOffset, MathF.Max(at.X - ThreePoints[i].X, at.Z - ThreePoints[i].Z));
        }
        Assert.Equal(3, used.Count);
        // Forty runs give 80 offsets in x and z. If they are spread evenly over 0 to 10, the
        // chance that none falls below 1.5 is 0.85 to the power 80, about two in a million.
        Assert.InRange(minOffset, 0f, 1.5f);
        Assert.InRange(maxOffset, 8.5f, 10f);
    }

    [Fact]
    public void The_copy_carries_the_templates_exact_name_so_its_death_counts_for_the_quest()
    {
        QuestManager quest = null!;
        var (w, _) = Build(ThreePoints, Wolf(), also: s => quest = QuestFixture.Add(s, 1, ("Wolf", 1)));
        w.StepSeconds(3.1);
        var wolf = Assert.Single(Wolves(w));
        Assert.Equal("Wolf", wolf.Name);

        // 1000 damage is far more than the wolf's 30 health, so one call kills it.
        wolf.GetComponent<StatusC>()!.OnDamage(1000, 0);
        w.Step();

        // Remaining gives -1 for a target the quest does not have, so 0 shows that the target is
        // still listed and its one kill was counted.
        Assert.Equal(0, QuestFixture.Remaining(quest, "Wolf"));
    }

    // spawn-point tag, template set, when the respawner is gone (s)
    [Theory]
    [InlineData("Elsewhere", true, 4.0)]   // no spawn point: nothing comes, it goes after delay + 1
    [InlineData("SpawnPoint", false, 4.0)] // no template: nothing comes, it still goes 1 s after the delay
    public void With_nothing_to_bring_or_nowhere_to_bring_it_no_creature_comes_and_the_respawner_still_goes(string tag, bool template, double gone)
    {
        var (w, respawner) = Build(ThreePoints, template ? Wolf() : null, tag);

        // Looks at 3.9 s and 4.05 s, either side of the expected 4 s.
        w.StepSeconds(gone - 0.1);
        Assert.False(respawner.IsDestroyed);
        w.StepSeconds(0.15);

        Assert.True(respawner.IsDestroyed);
        Assert.Empty(Wolves(w));
    }

    [Fact]
    public void Until_it_brings_its_creature_a_respawner_is_one_source_of_the_templates_name()
    {
        var (w, respawner) = Build(ThreePoints, Wolf());
        w.Step();
        var r = respawner.GetComponent<RespawnMonsterC>()!;
        var sources = new List<TargetSource>();

        // Supply adds to the list it is given. The wolf request adds one entry and the fox request
        // none, since the template's name is Wolf.
        r.Supply(new QuestTarget("Wolf", QuestStep.Report), QuestRules.Plain, sources);
        r.Supply(new QuestTarget("Fox", QuestStep.Report), QuestRules.Plain, sources);
        Assert.Equal([new TargetSource(respawner, 1, Later: true)], sources); // the creature is still to come

        w.StepSeconds(3.1);
        // The list must be emptied first, or the entry from the earlier call would still be in it.
        sources.Clear();
        r.Supply(new QuestTarget("Wolf", QuestStep.Report), QuestRules.Plain, sources);
        Assert.Empty(sources); // the wolf it made speaks for itself now
    }

    [Fact]
    public void A_respawner_with_no_spawn_point_supplies_nothing()
    {
        // The template alone is not enough: with no point under the expected tag no wolf can come,
        // so none may be promised to a quest.
        var (w, respawner) = Build(ThreePoints, Wolf(), "Elsewhere");
        w.Step();
        var sources = new List<TargetSource>();

        respawner.GetComponent<RespawnMonsterC>()!.Supply(new QuestTarget("Wolf", QuestStep.Report), QuestRules.Plain, sources);

        Assert.Empty(sources);
    }
}

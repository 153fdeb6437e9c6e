using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Playtest;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Playtest;

/// <summary>
/// Steady fighting in the real level allocates nothing per frame: the scripted player walks the goat into the
/// wolves and strikes them through the input frame, they bite back, numbers rise, wolves fall and the goat walks
/// on to the next. What is still built once is measured and held apart, not hidden: a frame that builds a new
/// object or in which the goat's level rises (the new numbers' texts) may allocate; every other frame allocates
/// nothing. Every object built is a kill's (a fallen body before the first bodies can be handed out again, a herd's
/// animal coming back) or a copy that is handed out again, made while more of its kind are out at once than ever
/// before. The same fight runs twice and the second is measured, so what the process does once (compiling, a
/// class's first use) is not taken for garbage of play.
/// </summary>
public sealed class FightAllocationTests
{
    private const int WarmUpFrames = 600, MeasuredFrames = 600;

    private readonly record struct FrameCost(long? Bytes, bool BuiltObject, bool LevelRose);

    [Fact]
    public void Fighting_allocates_nothing_per_frame_apart_from_what_is_built_once()
    {
        Fight(out _);
        var frames = Fight(out int kills);

        Assert.True(kills >= 1, "a wolf fell while measured");
        var steady = frames.Where(f => !f.BuiltObject && !f.LevelRose).ToList();
        var offending = frames.Select((f, i) => (f, i)).Where(x => !x.f.BuiltObject && !x.f.LevelRose && x.f.Bytes is > 0).Take(5).ToList();
        Assert.True(offending.Count == 0,
            "frames that allocated: " + string.Join(", ", offending.Select(x => $"frame {x.i}: {x.f.Bytes} B")));
        Assert.True(steady.Count(f => f.Bytes == 0) >= MeasuredFrames * 8 / 10,
            $"most frames steady and measured without a collection from elsewhere in between: {steady.Count(f => f.Bytes == 0)} of {MeasuredFrames}");
    }

    /// <summary>Quest 0 asking for more wolves than come, past its start and the walk into the fight, then the frames measured.</summary>
    private static FrameCost[] Fight(out int kills)
    {
        var w = Level.Start(design: Level.Campaign("""[{"target":"Wolf","amount":99}]"""));
        var world = w;
        var script = new WalkAndFightScript();
        var quests = w.Get<QuestManager>();
        var goat = w.Find("Player").GetComponent<StatusC>()!;
        w.RunUntil(() => { script.Fill(world.World, world.Input); return quests.startQuest && world.World.Time.TimeScale == 1; }, 1200, "the quest to start");
        for (int f = 0; f < WarmUpFrames; f++) Frame(w, script);

        int wanted = quests.Amount[0];
        var frames = new FrameCost[MeasuredFrames];
        for (int f = 0; f < MeasuredFrames; f++)
        {
            int level = goat.level;
            long made = w.World.ObjectsMade;
            var bytes = Frame(w, script);
            bool built = w.World.ObjectsMade > made;
            if (built) AssertBuiltForAKill(w.World.Scene, made);
            frames[f] = new FrameCost(bytes, built, goat.level > level);
        }
        Assert.False(goat.IsDead, "the goat fought on to the end");
        kills = wanted - quests.Amount[0];
        return frames;
    }

    private static long? Frame(TestWorld w, WalkAndFightScript script)
    {
        script.Fill(w.World, w.Input);
        return AllocationMeter.Bytes(() => w.World.Step(TestWorld.Frame, w.Input));
    }

    // A new object in steady fighting is a kill's (its body, the respawner a herd sends, the animal it brings and its
    // parts) or a recycled copy whose kind has more out at once than ever before.
    private static void AssertBuiltForAKill(Scene scene, long newerThan)
    {
        foreach (var go in scene.Objects.Where(o => o.Id > newerThan))
        {
            var root = go.Transform;
            while (root.Parent != null) root = root.Parent;
            var top = root.GameObject;
            bool ofAKill = top.GetComponent<GainEXPC>() != null || top.GetComponent<RespawnMonsterC>() != null || top.GetComponent<StatusC>() != null;
            Assert.True(ofAKill || go.IsRecycledCopy, $"\"{go.Name}\" was built in steady fighting and is neither a kill's nor handed out again");
        }
    }
}

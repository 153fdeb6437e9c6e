using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Creatures;
using Hornwick.Game.Playtest;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;
using Xunit.Abstractions;

namespace Hornwick.Game.Tests.Playtest;

/// <summary>
/// Steady fighting in the real level allocates nothing per frame: the scripted player walks the goat into the
/// wolves and strikes them through the input frame, they bite back, numbers rise, wolves fall and the goat walks
/// on to the next. What is still built once is measured and held apart, not hidden: a frame that builds a new
/// object may allocate; every other frame allocates nothing, a level rise's too (the numbers of the coming levels
/// are made before play). Every object built is a kill's (a fallen body before the first bodies can be handed out again, a herd's
/// animal coming back) or a copy that is handed out again, made while more of its kind are out at once than ever
/// before. The same fight runs twice and the second is measured, so what the process does once (compiling, a
/// class's first use) is not taken for garbage of play.
/// </summary>
public sealed class FightAllocationTests(ITestOutputHelper output)
{
    private const int WarmUpFrames = 600, MeasuredFrames = 600;
    // Warm play: past the first bodies' lying time, then long enough for kills of a kind whose bodies lie no more.
    private const int WarmPlayWarmUp = 60 * ((int)CreatureFactory.BodyLifetime + 10), WarmPlayFrames = 60 * 90;
    // Sturdy enough to fight through warm play; within the range whose health texts are made at once.
    private const int SturdyHealth = 4000;
    // A herd's animal coming back wakes and starts in the frames after it is built.
    private const int WakingFrames = 2;

    private readonly record struct FrameCost(long? Bytes, bool BuiltObject, bool LevelRose, bool Killed, bool Waking);

    [Fact]
    public void Fighting_allocates_nothing_per_frame_apart_from_what_is_built_once()
    {
        Fight(WarmUpFrames, MeasuredFrames, sturdy: false, out _);
        var frames = Fight(WarmUpFrames, MeasuredFrames, sturdy: false, out int kills);

        Assert.True(kills >= 1, "a wolf fell while measured");
        var steady = frames.Where(f => !f.BuiltObject).ToList();
        var offending = frames.Select((f, i) => (f, i)).Where(x => !x.f.BuiltObject && x.f.Bytes is > 0).Take(5).ToList();
        Assert.True(offending.Count == 0,
            "frames that allocated: " + string.Join(", ", offending.Select(x => $"frame {x.i}: {x.f.Bytes} B")));
        Assert.True(steady.Count(f => f.Bytes == 0) >= MeasuredFrames * 8 / 10,
            $"most frames steady and measured without a collection from elsewhere in between: {steady.Count(f => f.Bytes == 0)} of {MeasuredFrames}");
    }

    /// <summary>
    /// Once play is warm a kill allocates nothing: its frame (the death, a body handed out again, the herd's respawner
    /// handed out again, the experience) is held at zero like any other, and so are the frames of the herd's animal
    /// coming back, which is the dead one handed out again. What is left is held apart and named: a copy built while
    /// more of its kind are out at once than ever before (its frame and the frames it wakes in).
    /// </summary>
    [Fact]
    public void In_warm_play_a_kill_allocates_nothing_and_only_an_animal_coming_back_is_built()
    {
        Fight(WarmPlayWarmUp, WarmPlayFrames, sturdy: true, out _);
        var frames = Fight(WarmPlayWarmUp, WarmPlayFrames, sturdy: true, out _);

        var kills = frames.Where(f => f.Killed).ToList();
        output.WriteLine($"kills: {string.Join(", ", kills.Select(f => $"{f.Bytes} B{(f.BuiltObject ? " (built)" : "")}"))}; "
            + $"frames that built: {frames.Count(f => f.BuiltObject)} ({frames.Where(f => f.BuiltObject).Sum(f => f.Bytes ?? 0)} B), "
            + $"waking after them: {frames.Count(f => f.Waking && f.Bytes > 0)} ({frames.Where(f => f.Waking).Sum(f => f.Bytes ?? 0)} B), "
            + $"level rises: {frames.Count(f => f.LevelRose)} ({frames.Where(f => f.LevelRose).Sum(f => f.Bytes ?? 0)} B)");
        Assert.True(kills.Count >= 3, $"{kills.Count} kills while measured");
        Assert.True(kills.Any(f => !f.BuiltObject && f.Bytes == 0),
            "a kill measured at nothing: " + string.Join(", ", kills.Select(f => $"{f.Bytes} B{(f.BuiltObject ? " (built)" : "")}")));
        AssertOnlyBuildingAndWakingAllocate(frames);
    }

    /// <summary>
    /// A level rise in warm play allocates nothing: the goat is kept a point short of its next level, so every kill's
    /// experience raises it (the panel's new numbers and notice, the cheer and its popup handed out again, skills
    /// learned, the level saved), and each rise's frame is held at zero unless it is one in which a kill's new
    /// object wakes.
    /// </summary>
    [Fact]
    public void In_warm_play_a_level_rise_allocates_nothing()
    {
        Fight(WarmPlayWarmUp, WarmPlayFrames, sturdy: true, out _, rising: true);
        var frames = Fight(WarmPlayWarmUp, WarmPlayFrames, sturdy: true, out _, rising: true);

        var rises = frames.Where(f => f.LevelRose).ToList();
        output.WriteLine("rises: " + string.Join(", ", rises.Select(f => $"{f.Bytes} B{(f.Waking ? " (waking)" : "")}{(f.BuiltObject ? " (built)" : "")}")));
        Assert.True(rises.Count >= 3, $"{rises.Count} level rises while measured");
        Assert.True(rises.Any(f => !f.BuiltObject && !f.Waking && f.Bytes == 0),
            "rises measured at nothing: " + string.Join(", ", rises.Select(f => $"{f.Bytes} B{(f.Waking ? " (waking)" : "")}")));
        AssertOnlyBuildingAndWakingAllocate(frames);
    }

    private static void AssertOnlyBuildingAndWakingAllocate(FrameCost[] frames)
    {
        var offending = frames.Select((f, i) => (f, i)).Where(x => !x.f.BuiltObject && !x.f.Waking && x.f.Bytes is > 0).Take(5).ToList();
        Assert.True(offending.Count == 0,
            "frames that allocated: " + string.Join(", ", offending.Select(x => $"frame {x.i}: {x.f.Bytes} B{(x.f.Killed ? " (a kill)" : "")}{(x.f.LevelRose ? " (a level rise)" : "")}")));
        Assert.True(frames.Count(f => f.Bytes == 0) >= frames.Length * 8 / 10,
            $"most frames measured at nothing: {frames.Count(f => f.Bytes == 0)} of {frames.Length}");
    }

    /// <summary>Quest 0 asking for more wolves than come, past its start and the walk into the fight, then the frames measured.</summary>
    /// <param name="rising">The goat is kept a point short of its next level, so every kill's experience raises it.</param>
    private static FrameCost[] Fight(int warmUp, int measured, bool sturdy, out int wolves, bool rising = false)
    {
        var w = Level.Start(design: Level.Campaign("""[{"target":"Wolf","amount":99}]"""));
        var world = w;
        var script = new WalkAndFightScript();
        var quests = w.Get<QuestManager>();
        var goat = w.Find("Player").GetComponent<StatusC>()!;
        if (sturdy) goat.maxHealth = goat.health = SturdyHealth;
        w.RunUntil(() => { script.Fill(world.World, world.Input); return quests.startQuest && world.World.Time.TimeScale == 1; }, 1200, "the quest to start");
        for (int f = 0; f < warmUp; f++) Frame(w, script);

        int wanted = quests.Amount[0];
        var bodies = new List<GainEXPC>();
        var frames = new FrameCost[measured];
        int lastBuilt = -WakingFrames - 1;
        for (int f = 0; f < measured; f++)
        {
            if (rising) goat.exp = Math.Max(goat.exp, goat.maxExp - 1);
            int level = goat.level, lying = Bodies(w.World.Scene, bodies);
            long made = w.World.ObjectsMade;
            var bytes = Frame(w, script);
            bool built = w.World.ObjectsMade > made;
            if (built && sturdy) AssertBuiltForAReturn(w.World.Scene, made);
            else if (built) AssertBuiltForAKill(w.World.Scene, made);
            frames[f] = new FrameCost(bytes, built, goat.level > level, Bodies(w.World.Scene, bodies) > lying, !built && f - lastBuilt <= WakingFrames);
            if (built) lastBuilt = f;
        }
        Assert.False(goat.IsDead, "the goat fought on to the end");
        wolves = wanted - quests.Amount[0];
        return frames;
    }

    private static long? Frame(TestWorld w, WalkAndFightScript script)
    {
        script.Fill(w.World, w.Input);
        return AllocationMeter.Bytes(() => w.World.Step(TestWorld.Frame, w.Input));
    }

    // Fallen bodies lying: one more in a frame is a kill.
    private static int Bodies(Scene scene, List<GainEXPC> into)
    {
        into.Clear();
        scene.FindComponents(into);
        return into.Count;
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

    // In warm play bodies and respawners are handed out again: a new object is a herd's animal coming back (with its
    // parts) or a recycled copy whose kind has more out at once than ever before.
    private static void AssertBuiltForAReturn(Scene scene, long newerThan)
    {
        foreach (var go in scene.Objects.Where(o => o.Id > newerThan))
        {
            var root = go.Transform;
            while (root.GameObject.GetComponent<HerdMember>() == null && root.Parent != null) root = root.Parent;
            bool returning = root.GameObject.GetComponent<HerdMember>() != null && root.GameObject.GetComponent<StatusC>() != null;
            Assert.True(returning || go.IsRecycledCopy, $"\"{go.Name}\" was built in warm play and is neither a herd's animal coming back nor handed out again");
        }
    }
}

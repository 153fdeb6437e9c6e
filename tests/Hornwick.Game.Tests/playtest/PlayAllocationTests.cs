using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Levels.MainScene.Player;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Playtest;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Playtest;

/// <summary>
/// Steady play in the real level allocates nothing per frame: the goat walking and standing by turns with
/// its footsteps starting and stopping, the HUD's countdown text changing every second, and damage numbers
/// rising and fading over it. Creating a number is the hit's work and happens between the measured frames.
/// The same play runs twice and the second run is measured, so what the process does only once (compiling
/// code, setting up a class on its first use) is not taken for garbage of play.
/// </summary>
public sealed class PlayAllocationTests
{
    private const int WarmUpFrames = 600, MeasuredFrames = 600, NumberEveryFrames = 45;

    [Fact]
    public void Walking_with_footsteps_countdown_and_damage_numbers_allocates_nothing_per_frame()
    {
        Play(out _);
        var allocated = Play(out var w);

        var offending = allocated.Select((bytes, f) => (bytes, f)).Where(x => x.bytes is > 0).Take(5).ToList();
        Assert.True(offending.Count == 0,
            "frames that allocated: " + string.Join(", ", offending.Select(x => $"frame {x.f}: {x.bytes} B")));
        Assert.True(allocated.Count(b => b == 0) >= MeasuredFrames * 9 / 10, "most frames measured without a collection from elsewhere in between");
        Assert.True(DamageNumberStyles.Of(w.World).Count <= 2 * (DamageNumberStyles.FadeSteps + 1), "numbers share their styles");
    }

    /// <summary>The level on the meat route (a countdown on the HUD), past its start, then the frames that are measured.</summary>
    private static long?[] Play(out TestWorld w)
    {
        w = Level.Start(quest: 8);
        var world = w;
        var script = new WalkAndFightScript { Fights = false };
        var numbers = new GoatTemplates();
        var goat = w.Find("Player");
        var quests = w.Get<QuestManager>();
        w.RunUntil(() => { script.Fill(world.World, world.Input); return quests.startQuest && world.World.Time.TimeScale == 1; }, 1200, "the quest to start");
        for (int f = 0; f < WarmUpFrames; f++) Frame(w, script, numbers, goat);

        long firstFrame = w.World.Time.FrameCount + 1;
        int timeLeft = quests.timeLeft;
        var start = goat.Transform.Position;
        var allocated = new long?[MeasuredFrames];
        for (int f = 0; f < MeasuredFrames; f++) allocated[f] = Frame(w, script, numbers, goat);

        var events = w.World.Audio.Events.Where(e => e.Frame >= firstFrame).ToList();
        Assert.Contains(events, e => e.Kind == AudioEventKind.Play && e.Loop);   // footsteps started
        Assert.Contains(events, e => e.Kind == AudioEventKind.Stop);             // and stopped
        Assert.InRange(quests.timeLeft, 0, timeLeft - MeasuredFrames / 60 + 1);  // the countdown text changed every second
        Assert.True(Vector3.Distance(start, goat.Transform.Position) > 5, "the goat walked");
        return allocated;
    }

    /// <summary>
    /// One frame of the script's play, and the bytes it allocated (null when a collection ran meanwhile); every so
    /// often a hit's number and a bite's number appear over the goat first.
    /// </summary>
    private static long? Frame(TestWorld w, WalkAndFightScript script, GoatTemplates numbers, GameObject goat)
    {
        if (w.World.Time.FrameCount % NumberEveryFrames == 0)
        {
            Show(w.World, numbers.HitNumber, goat.Transform.Position + new Vector3(0.5f, 0, 0), "17");
            Show(w.World, numbers.HurtNumber, goat.Transform.Position, "-4");
        }
        script.Fill(w.World, w.Input);
        return AllocationMeter.Bytes(() => w.World.Step(TestWorld.Frame, w.Input));
    }

    private static void Show(World world, Template number, Vector3 at, string text) =>
        world.Instantiate(number, at, Quaternion.Identity).GetComponent<DamagePopup>()!.SetText(text);
}

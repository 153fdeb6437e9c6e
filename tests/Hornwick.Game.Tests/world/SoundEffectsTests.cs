/*
 * Checks the limit on how often the running sound plays, and that SoundEffects.Of gives the
 * instance of the scene now loaded. Sounds are counted from the world's audio events by clip name.
 */
using Hornwick.Engine.Audio;
using Hornwick.Game.Ambience;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AmbienceTests;

public sealed class SoundEffectsTests
{
    private static int RunningSounds(Testing.TestWorld w) =>
        w.World.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "footstep run");

    [Fact]
    public void The_running_sound_plays_at_most_once_per_one_point_three_seconds()
    {
        var w = Level.Start(0);
        var sounds = SoundEffects.Of(w.World)!;
        sounds.play();
        w.StepSeconds(0.4);
        sounds.play();
        w.StepSeconds(0.4);
        sounds.play();
        Assert.Equal(1, RunningSounds(w));
        Assert.Equal(0.3f * w.World.Audio.MasterVolume, w.World.Audio.Events.First(e => e.Clip?.Name == "footstep run").Volume, 3);
        // The three earlier calls fell within 0.8 s and gave one sound. This brings the time since
        // that sound to 1.35 s, just past the 1.3 s limit.
        w.StepSeconds(0.55);
        sounds.play();
        Assert.Equal(2, RunningSounds(w));
    }

    [Fact]
    public void The_instance_follows_the_level_across_scene_loads()
    {
        var w = Level.Start(0);
        var first = SoundEffects.Of(w.World);
        Assert.Same(w.Get<SoundEffects>(), first);
        // Loading the same scene again builds a new component, so an instance kept from before
        // would be the wrong one.
        w.World.LoadScene("MainScene");
        w.Step();
        var second = SoundEffects.Of(w.World);
        Assert.NotSame(first, second);
        Assert.Same(w.Get<SoundEffects>(), second);
    }
}

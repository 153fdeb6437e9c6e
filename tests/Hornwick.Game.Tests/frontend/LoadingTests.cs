/*
 * Checks the loading screen that builds MainScene behind a progress bar and then hands over to it.
 * The tests start the "Loading" scene and step frames until the scene name changes, either with
 * the instant level stub or with a staged build whose iterator yields its progress. Between them
 * they cover the bar's value, the shortest time on screen, a slow build and a load that is
 * overtaken by another scene.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Splash;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class LoadingTests
{
    [Fact]
    public void Loading_screen_builds_the_level_then_reports_and_removes_itself()
    {
        var t = FrontendWorld.Start("Loading");
        Assert.Equal("Loading", t.Scene.Name);
        t.RunUntil(() => t.Scene.Name == "MainScene", 120, "the level to go live");
        t.Step();
        Assert.True(t.Logged("Loading complete"));
        Assert.NotNull(t.Scene.FindIncludingInactive(FrontendWorld.LevelStub));
        t.Step();
        Assert.Null(t.Scene.FindIncludingInactive("LoadingScreen"));
        // Counted after one more frame, so a screen that kept reporting would fail here.
        Assert.Single(t.Log, l => l == "Loading complete");
    }

    [Fact]
    public void Loading_bar_adds_up_the_progress_and_reads_full_once_past_point_eight()
    {
        // A level that reports 0.3 of its build per frame over several frames.
        var scenes = FrontendWorld.Scenes();
        scenes.RegisterStaged("MainScene", Staged);
        var t = new TestWorld(new WorldOptions { Scenes = scenes });
        t.World.LoadScene("Loading");
        var seen = new List<float>();
        for (int i = 0; i < 8 && t.Scene.Name != "MainScene"; i++)
        {
            t.Step();
            // The slider may be missing on some frames, so only frames that have one add a sample.
            if (t.Scene.FindIncludingInactive("Slider")?.GetComponent<UiSlider>() is { } bar) seen.Add(bar.Value);
        }
        // Progress 0, 0.3, 0.6 accumulates to 0, 0.3, 0.9 -> full; it never goes back.
        Assert.Equal(0f, seen[0]);
        Assert.Equal(0.3f, seen[1], 3);
        Assert.Equal(1f, seen[2]);
        Assert.All(seen.Skip(2), v => Assert.Equal(1f, v));
    }

    [Fact]
    public void A_level_ready_at_once_waits_behind_the_screen_for_a_readable_moment_instead_of_flashing()
    {
        var t = FrontendWorld.Start("Loading");
        // Read after the first frame, which Start has already stepped, and in unscaled time, so
        // the time scale has no part in the measurement.
        double shown = t.World.Time.UnscaledTimeAsDouble;
        t.RunUntil(() => t.Scene.Name == "MainScene", 240, "the level to go live");
        double up = t.World.Time.UnscaledTimeAsDouble - shown;
        Assert.InRange(up, loadingscene.MinimumSeconds, loadingscene.MinimumSeconds + 0.1);
    }

    [Fact]
    public void A_level_slower_than_that_moment_goes_live_as_soon_as_it_is_built()
    {
        var scenes = FrontendWorld.Scenes();
        scenes.RegisterStaged("MainScene", s => Slow(s, chunks: 150));
        var t = new TestWorld(new WorldOptions { Scenes = scenes });
        t.World.LoadScene("Loading");
        t.Step();
        int frames = t.RunUntil(() => t.Scene.Name == "MainScene", 400, "the level to go live");
        // The build advances one chunk per frame, so 150 chunks need about 150 frames; the narrow
        // range leaves no room for an added wait.
        Assert.InRange(frames, 150, 153);
    }

    private static IEnumerable<float> Slow(Scene scene, int chunks)
    {
        // The cast comes before the division: with integers, i / chunks would stay 0 until the
        // last chunk.
        for (int i = 1; i <= chunks; i++) yield return (float)i / chunks;
    }

    [Fact]
    public void A_scene_loaded_over_the_loading_screen_takes_it_away()
    {
        var t = FrontendWorld.Start("Loading");
        // The new scene is requested while the level is still pending, so the completion line must
        // not appear.
        t.World.LoadScene("Modes");
        t.Step(2);
        Assert.Equal("Modes", t.Scene.Name);
        Assert.Null(t.Scene.FindIncludingInactive("LoadingScreen"));
        Assert.False(t.Logged("Loading complete"));
    }

    /// <summary>
    /// Yields about 0.3, 0.6 and 0.9 and never 1, so the build is over when the iterator ends, not
    /// when it reports full progress.
    /// </summary>
    private static IEnumerable<float> Staged(Scene scene)
    {
        for (int i = 1; i <= 3; i++)
        {
            scene.CreateObject("Chunk" + i);
            yield return i * 0.3f;
        }
    }
}

using Hornwick.Engine.Rendering;
using Hornwick.Game.Tests.AutopilotTests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Game.Tests.Player;

namespace Hornwick.Game.Tests.QuestTests;

/// <summary>
/// The camera that circles the goat after a win keeps clear of walls, trunks and the ground as the
/// follow camera does: wherever the quest was won (asleep in the home, in the barn, out in the meadow)
/// every frame of the orbit shows the goat from outside any solid.
/// </summary>
public sealed class CelebrationCameraTests
{
    [Theory]
    [InlineData(0)] // among the meadow's trees
    [InlineData(2)] // asleep in the home
    [InlineData(3)] // asleep in the barn
    [InlineData(4)]
    public void Every_frame_of_the_orbit_shows_the_goat_from_clear_air(int quest)
    {
        var w = Level.Start(quest).CloseIntro().WinByPlay();
        var qm = w.Quests();
        var goat = w.Find("Player");
        var cam = w.Find("RotCam").GetComponent<Camera>()!;

        w.RunUntil(() => qm.celebrate, 400, "the celebration");
        int frames = 0;
        while (qm.celebrate && frames < 600)
        {
            w.Step();
            if (!qm.celebrate) break;
            frames++;
            Assert.Null(CameraView.Problem(w, cam, goat) is { } problem ? $"quest {quest}, frame {frames} of the orbit: {problem}" : null);
        }
        Assert.True(frames > 60, $"the orbit ran {frames} frames");
    }
}

/*
 * Plays the meat quest through the level's own objects: Piece looks up the piece now lying there,
 * Collect walks over a number of them in turn, and Clock reads the countdown off the interface.
 * The tests start the level and close the introduction, then collect, look at the piece or wait
 * for the time to run out. The quest manager stays the same object over a time-up, so one
 * reference serves before and after the restart.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Game.Tests.Player.Furious;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests;

/// <summary>Quest 8 in the real level: the meat route against its countdown.</summary>
public sealed class MeatRouteTests
{
    /// <summary>
    /// A taken piece is destroyed, so the IsDestroyed check keeps it from being returned as the
    /// next one; null means that no piece is lying there.
    /// </summary>
    private static GameObject? Piece(TestWorld w) => w.Scene.Objects.FirstOrDefault(o => o.Name == "Meat(Clone)" && !o.IsDestroyed);

    private static string Clock(TestWorld w) => w.Find("TimerText").GetComponent<UiText>()!.Text;

    /// <summary>Walk to the piece lying in the level and over it; the route then places the next one.</summary>
    private static int Collect(TestWorld w, int pieces)
    {
        int frames = 0;
        for (int i = 0; i < pieces; i++)
        {
            w.RunUntil(() => Piece(w) != null, 120, "a meat piece");
            var piece = Piece(w)!;
            // Counting starts once the piece exists, so the wait for it to be placed is not part
            // of the returned frames.
            long start = w.World.Time.FrameCount;
            w.WalkWithin(piece, 1f);
            w.RunUntil(() => piece.IsDestroyed, 30, "the piece to be taken");
            frames += (int)(w.World.Time.FrameCount - start);
        }
        return frames;
    }

    [Fact]
    public void The_route_is_walked_to_the_end_well_inside_the_countdown_and_wins_the_quest()
    {
        var w = Level.Start(8).CloseIntro();
        Assert.Equal("2:20", Clock(w));
        Assert.True(w.Shown("TimerLabel"));

        int frames = Collect(w, 5);

        // At 60 frames a second this allows 70 s, half of the 140 s countdown.
        Assert.True(frames < 60 * 70, $"the route took {frames / 60} s of the 140");
        Assert.Null(Piece(w));
        w.RunUntil(() => !w.Quests().startQuest, 10, "the win");
        Assert.False(w.Shown("TimerLabel"));
        w.RunUntil(() => w.Shown("SuccessBox"), 60 * 12, "the success box");
    }

    [Fact]
    public void Each_next_piece_is_shown_on_the_minimap_and_stands_out_in_the_land()
    {
        var w = Level.Start(8).CloseIntro();
        w.RunUntil(() => Piece(w) != null, 120, "the first piece");
        var piece = Piece(w)!;
        var marker = piece.GetComponent<Engine.Rendering.MinimapMarker>()!;

        Assert.True(marker.PinToEdge);
        Assert.NotNull(piece.Transform.Find("MeatBeacon"));
    }

    [Fact]
    public void The_countdown_runs_out_after_140_seconds_and_the_quest_starts_again_with_every_piece_back()
    {
        var w = Level.Start(8).CloseIntro();
        Collect(w, 2);
        var qm = w.Quests();
        // Two of the five pieces are taken, which leaves 3; the 5 checked after the restart shows
        // that the whole amount came back.
        Assert.Equal(3, qm.Amount[0]);

        // The walk has already used part of the 140 s, so 141 s of frames is enough for the rest.
        w.RunUntil(() => w.Find("GameOverText").GetComponent<UiText>()!.Text == "TIME UP !", 60 * 141, "the time-up");
        Assert.Null(Piece(w));
        w.RunUntil(() => w.Shown("DialogBox"), 60 * 4, "the start-again notice");
        Assert.Equal("Time Up ! You have to start Quest from start !", w.Find("DialogBoxMessage").GetComponent<UiText>()!.Text);
        Assert.Equal(5, qm.Amount[0]);
        w.Click("DialogOk").CloseIntro();
        Assert.Equal("2:20", Clock(w));

        Assert.True(Collect(w, 5) > 0);
        w.RunUntil(() => !qm.startQuest, 10, "the win after the restart");
    }
}

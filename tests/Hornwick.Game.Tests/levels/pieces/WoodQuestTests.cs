/*
 * Plays quest 5 through simulated keys and then reads the level's scene, counter and sounds.
 * BreakNearest is the core helper: it waits out the last strike, lets Nearest choose a piece, has
 * WalkFrames turn, walk and turn again, then taps J until the piece is destroyed. Wood, Nearest
 * and Counter look the scene up afresh at each call, so they follow the wood as it shrinks. Each
 * test starts a level of its own and shares no state with the others.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Tests.Player.Furious;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.Pieces;

/// <summary>Quest 5 in the real level: the goat walks to the forest's wood and splinters 30 pieces with its strikes.</summary>
public sealed class WoodQuestTests
{
    private const int WoodQuest = 5;

    private static List<GameObject> Wood(TestWorld w) => w.Scene.FindAllWithTag("Wood");

    /// <summary>
    /// Squared distances sort in the same order as true ones. First throws when no wood is left, so
    /// a caller needs at least one standing piece.
    /// </summary>
    private static GameObject Nearest(TestWorld w)
    {
        var goat = w.Find("Player").Transform.Position;
        return Wood(w).OrderBy(p => Vector3.DistanceSquared(p.Transform.Position, goat)).First();
    }

    private static string Counter(TestWorld w) => w.Find("CountObjectText").GetComponent<UiText>()!.Text;

    /// <summary>Walk up to the nearest piece, facing it, and strike (the J key) until it breaks; the frames it took.</summary>
    private static int BreakNearest(TestWorld w, int index)
    {
        // The last strike ends before the goat sets off, so nothing breaks on the way.
        var attack = w.Find("Player").GetComponent<PlayerAttack>()!;
        // The frames spent waiting count towards the total, as they would in play.
        int frames = w.RunUntil(() => !attack.Attacking, 60, "the last strike to end");
        var piece = Nearest(w);
        frames += WalkFrames(w, piece);
        // A strike lands after its wind-up; one that glances off is followed by another, as a player would.
        for (int f = 0; f < 4 * 40 && !piece.IsDestroyed; f++, frames++)
        {
            // J goes down at frames 0, 40, 80 and 120 and comes up two steps later, so each blow
            // is a fresh press with 40 frames to land. The loop's 160 frames allow four of them.
            if (f % 40 == 0) w.Hold(Key.J);
            if (f % 40 == 2) w.Release(Key.J);
            w.Step();
        }
        // The piece may break while J is still down, which ends the loop before its own release.
        // Letting go here keeps the key from staying held into the next walk.
        w.Release(Key.J);
        if (!piece.IsDestroyed) throw new TestWorldException($"four strikes at wood piece {index} did not break it");
        return frames;
    }

    private static int WalkFrames(TestWorld w, GameObject piece)
    {
        // The world's frame counter covers both turns and the walk in one difference, so their
        // separate counts needn't be added up.
        long before = w.World.Time.FrameCount;
        // Face it first: walking on while turning circles a piece that lies close beside the goat.
        Face(w, piece);
        w.WalkWithin(piece, 1.3f);
        Face(w, piece);
        return (int)(w.World.Time.FrameCount - before);
    }

    /// <summary>Turn on the spot (A or D) until the piece is straight ahead, as a player lines up a blow.</summary>
    private static void Face(TestWorld w, GameObject piece)
    {
        var goat = w.Find("Player").Transform;
        float Angle()
        {
            var to = piece.Transform.Position - goat.Position;
            // Gives a signed angle in degrees, positive to the goat's right. A piece one unit
            // right and one ahead gives Atan2(1, 1), or 45, so D is held; one to the left gives a
            // negative angle and A.
            return MathF.Atan2(Vector3.Dot(to, goat.Right), Vector3.Dot(to, goat.Forward with { Y = 0 })) * GameMath.Rad2Deg;
        }
        w.RunUntil(() =>
        {
            // Within 10 degrees either way both keys are set to up and the condition holds, so the
            // turn stops in the same check.
            float a = Angle();
            w.Input.Set(Key.D, a > 10f);
            w.Input.Set(Key.A, a < -10f);
            return MathF.Abs(a) <= 10f;
        }, 120, "the goat to face the wood");
        w.Release(Key.A).Release(Key.D);
    }

    [Fact]
    public void Thirty_pieces_broken_by_striking_win_the_wood_quest_in_a_few_minutes_and_the_counter_shows_each()
    {
        var w = Level.Start(WoodQuest).CloseIntro();
        Assert.True(w.Shown("CountObjectImage"));
        Assert.Equal("0", Counter(w));
        int standing = Wood(w).Count;
        // Thirty are needed, so at least 15 pieces remain to choose from even at the last one.
        Assert.True(standing >= 45, $"only {standing} pieces of wood in the forest");

        int frames = 0;
        for (int i = 0; i < 30; i++)
        {
            Assert.True(w.Quests().startQuest, $"the quest ended after {i} pieces");
            frames += BreakNearest(w, i);
            // The counter is compared after every piece, so a break that counts twice or not at
            // all fails at that piece and not at the end.
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Counter(w));
        }

        Console.WriteLine($"30 pieces of wood broken in {frames / 60f:0.0} s of play");
        // At 60 frames a second this is 10800 frames, or three minutes, walking included.
        Assert.True(frames < 60 * 180, $"breaking the wood took {frames / 60} s");
        Assert.Equal(standing - 30, Wood(w).Count);
        w.RunUntil(() => !w.Quests().startQuest, 10, "the win");
        w.RunUntil(() => w.Shown("SuccessBox"), 60 * 12, "the success box");
    }

    [Fact]
    public void Walking_into_the_wood_without_striking_breaks_nothing()
    {
        var w = Level.Start(WoodQuest).CloseIntro();
        var piece = Nearest(w);
        int standing = Wood(w).Count;

        WalkFrames(w, piece);
        Assert.False(piece.IsDestroyed);
        // The walk stops within 1.3 of the piece; 90 more frames of W push the goat on, so contact
        // itself is tried.
        w.Hold(Key.W).Step(90).Release(Key.W).Step();

        Assert.False(piece.IsDestroyed);
        Assert.Equal(standing, Wood(w).Count);
        Assert.Equal("0", Counter(w));
    }

    [Fact]
    public void A_strike_at_a_piece_splinters_it_with_the_crack_of_wood()
    {
        var w = Level.Start(WoodQuest).CloseIntro();
        var piece = Nearest(w);
        // Read before the blow, because the splinters are compared with where the piece stood.
        var at = piece.Transform.Position;

        BreakNearest(w, 0);

        // Single fails on a second burst as well as on none.
        var burst = w.Scene.Objects.Single(o => o.Name == "WoodSplinters(Clone)");
        Assert.True(Vector3.Distance(at, burst.Transform.Position) < 0.01f);
        Assert.Contains(w.World.Audio.Events, e => e.Kind == Engine.Audio.AudioEventKind.OneShot && e.Clip?.Name == "wood break");
        w.StepSeconds(1.5);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void The_wood_lies_within_a_short_walk_of_the_quests_start_and_shows_on_the_minimap()
    {
        var w = Level.Start(WoodQuest);
        var start = w.Find("StartPoint5").Transform.Position;
        var distances = Wood(w).Select(p => Vector3.Distance(p.Transform.Position, start)).OrderBy(d => d).ToList();

        Assert.InRange(distances[0], 3f, 12f);
        // The list is sorted, so index 34 is the 35th nearest: the 30 pieces needed and five to
        // spare lie inside this range.
        Assert.True(distances[34] < 35f, $"the 35th nearest piece is {distances[34]:0} m away");
        var marker = w.Find("ForestWood").GetComponent<MinimapMarker>()!;
        Assert.True(marker.PinToEdge);
        var markers = w.World.Render.Registry.Markers;
        Assert.Contains(marker, Enumerable.Range(0, markers.Count).Select(i => markers[i]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(6)]
    public void Other_quests_have_neither_the_wood_nor_its_counter(int quest)
    {
        var w = Level.Start(quest).CloseIntro();

        Assert.Empty(Wood(w));
        // The parent object is still found in these quests, but inactive, and the tag search above
        // returns none of its wood.
        Assert.False(w.Find("ForestWood").ActiveInHierarchy);
        Assert.False(w.Shown("CountObjectImage"));
    }
}

/*
 * Compares the bell in its own quest, where it is active, marked on the minimap and can be picked
 * up, with other quests, where it is switched off. The winning path runs from the walk, through
 * PickButton and the E key, to startQuest turning false and the success box.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Tests.Player.Furious;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.Pieces;

/// <summary>Quest 14 in the real level: the goat finds the kids' lost bell and picks it up.</summary>
public sealed class BellQuestTests
{
    private const int BellQuest = 14;

    /// <summary>
    /// Looks for this very marker by reference, so a marker belonging to another object does not
    /// count.
    /// </summary>
    private static bool OnMinimap(TestWorld w, MinimapMarker marker)
    {
        var markers = w.World.Render.Registry.Markers;
        return Enumerable.Range(0, markers.Count).Any(i => ReferenceEquals(markers[i], marker));
    }

    [Fact]
    public void Walking_to_the_bell_and_picking_it_up_with_the_interact_key_wins_the_quest()
    {
        var w = Level.Start(BellQuest).CloseIntro();
        var bell = w.Find("LostBell");
        Assert.True(bell.ActiveInHierarchy);
        Assert.False(w.Shown("PickButton"));

        // Frames of the simulation are counted, not real time, so a slow machine cannot fail the
        // limit. At 60 frames a second, 20 seconds are 1200 frames.
        long setOff = w.World.Time.FrameCount;
        w.WalkWithin(bell, 0.8f);
        long frames = w.World.Time.FrameCount - setOff;
        Assert.True(w.Shown("PickButton"));
        w.Tap(Key.E);

        Console.WriteLine($"bell reached in {frames / 60f:0.0} s");
        Assert.True(frames < 60 * 20, $"the walk to the bell took {frames / 60} s");
        // The picked bell is switched off but can still be asked for its components, and the
        // marker must be gone from it.
        var marker = bell.GetComponent<MinimapMarker>();
        Assert.False(bell.ActiveInHierarchy);
        Assert.False(w.Shown("PickButton"));
        Assert.Null(marker);
        // The quest must end almost at once, while the box has a far longer limit and may follow
        // later.
        w.RunUntil(() => !w.Quests().startQuest, 10, "the win");
        w.RunUntil(() => w.Shown("SuccessBox"), 60 * 12, "the success box");
    }

    [Fact]
    public void While_the_bell_quest_runs_the_bell_stands_out_and_is_on_the_minimap()
    {
        var w = Level.Start(BellQuest).CloseIntro();
        var bell = w.Find("LostBell");
        var marker = bell.GetComponent<MinimapMarker>()!;

        Assert.True(OnMinimap(w, marker));
        Assert.True(marker.PinToEdge);
        Assert.Equal(Primitive.Bell, w.Find("BellShape").GetComponent<MeshShape>()!.Primitive);
        Assert.True(w.Find("BellBeacon").ActiveInHierarchy);
        // This is the straight line from the start point, not the path walked. Both bounds are
        // allowed values.
        float walk = Vector3.Distance(bell.Transform.Position, w.Find("StartPoint14").Transform.Position);
        Assert.InRange(walk, 10f, 60f);
    }

    /// <summary>
    /// 13 and 15 are the neighbours of the bell's quest, so a check that is off by one, or that
    /// holds from 14 onwards, fails here.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(5)]
    public void In_other_quests_the_bell_is_not_in_the_level_nor_on_the_map(int quest)
    {
        var w = Level.Start(quest).CloseIntro();
        // The bell is still found by name in these quests; it is inactive, not absent from the
        // scene.
        var bell = w.Find("LostBell");

        Assert.False(bell.ActiveInHierarchy);
        Assert.False(OnMinimap(w, bell.GetComponent<MinimapMarker>()!));
        Assert.Empty(w.Scene.FindAllWithTag("PickObject"));
    }
}

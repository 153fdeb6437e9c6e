/*
 * Checks that one click marks exactly the enemies within markRange, and that over the next 45
 * frames each visible marker stays above its enemy while just one has the chosen colour.
 */
using System.Numerics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Furious;

namespace Hornwick.Game.Tests.Player.Furious;

public sealed class FuriousMarkerTests
{
    [Fact]
    public void Every_enemy_in_range_gets_a_marker_over_it_that_follows_it_and_none_further_off()
    {
        var w = FuriousLevel.BearQuest(); // at home: rabbits in the meadow near, the bear far off at the new home
        var goat = w.Find("Player").Transform.Position;
        float range = w.Furious().markRange;
        var near = w.Scene.FindAllWithTag("Enemy").Where(e => Vector3.Distance(e.Transform.Position, goat) <= range).ToList();
        Assert.True(near.Count >= 3, $"{near.Count} enemies near home");

        w.Click("FuriousButton");
        var markers = w.Markers().Select(m => m.GetComponent<FuriousMarker>()!).ToList();
        Assert.Equal(near.Count, markers.Count);
        // The count alone would pass if one enemy had two markers and another none; comparing the
        // sets as well rules that out.
        Assert.Equal(near.ToHashSet(), markers.Select(m => m.Enemy!).ToHashSet());
        Assert.DoesNotContain(markers, m => m.Enemy!.Name == "Bear");

        for (int frame = 0; frame < 45; frame++)
        {
            w.Step();
            var cam = Camera.Current(w.World)!;
            // The camera is fetched anew each frame because it moves, and hidden markers are
            // skipped since they have no place on screen to compare.
            foreach (var m in markers.Where(m => m.GameObject.ActiveInHierarchy))
            {
                var p = cam.WorldToScreen(m.Enemy!.Transform.Position + new Vector3(0, 1.4f, 0));
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), w.World.Ui.ScreenRectOf(m.GameObject).Center) < 2f, m.GameObject.Name);
            }
        }
        Assert.Equal(1, markers.Count(m => m.ring!.Color == FuriousMarker.Chosen));
    }
}

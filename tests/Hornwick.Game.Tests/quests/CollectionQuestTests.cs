/*
 * Checks how CollectionQuest lays out its pieces one at a time along a route. Build makes a small
 * world with a quest manager and a route stored under number 3; the tests start the route, let its
 * delay pass and call gotOne themselves in place of a player's pick-up. The last test starts a
 * real level instead and reads the side notice that FreeQuests sets.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.Combat;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests;

public sealed class CollectionQuestTests
{
    private sealed class Route
    {
        /// <summary>
        /// World and Quest are null until Build has filled them in.
        /// </summary>
        public TestWorld World = null!;
        public CollectionQuest Quest = null!;
        public List<GameObject> Points = [];

        /// <summary>
        /// Pieces are known by the name their clones carry; destroyed ones are left out, so the
        /// count is of those still lying there.
        /// </summary>
        public List<GameObject> Pieces() => World.Scene.Objects.Where(o => o.Name == "Meat(Clone)" && !o.IsDestroyed).ToList();
    }

    private static Route Build(int points)
    {
        var r = new Route();
        r.World = TestWorld.Inline(scene =>
        {
            var manager = QuestFixture.Add(scene, 1, ("Meat", points));
            for (int i = 0; i < points; i++)
            {
                var p = scene.CreateObject("Point" + i);
                // Points stand 10 apart, so a piece's position tells which point it was placed
                // for.
                p.Transform.Position = new Vector3(10 * i, 0, 5);
                r.Points.Add(p);
            }
            r.Quest = manager.GameObject.Add<CollectionQuest>(c =>
            {
                c.Meat = new Template("Meat", _ => { });
                c.routes[3] = r.Points;
            });
        });
        return r;
    }

    [Fact]
    public void Each_pick_up_places_the_next_piece_and_the_last_only_removes_its_own()
    {
        var r = Build(3);
        r.Quest.StartRoute(3);
        // Together with the next wait this brackets the delay: nothing at 0.9 seconds, the first
        // piece by 1.1.
        r.World.StepSeconds(0.9);
        Assert.Empty(r.Pieces());
        r.World.StepSeconds(0.2);
        for (int i = 0; i < 3; i++)
        {
            var piece = Assert.Single(r.Pieces());
            Assert.Equal(r.Points[i].Transform.Position, piece.Transform.Position);
            // Picking a piece up also places the next one, if a point is left. With three points
            // the third call places nothing, and Next ends at 3.
            r.Quest.gotOne(piece);
            r.World.Step();
        }
        Assert.Empty(r.Pieces());
        Assert.Equal(3, r.Quest.Next);
    }

    [Fact]
    public void A_time_up_takes_the_pieces_back_and_the_route_starts_again_from_its_first_point()
    {
        var r = Build(3);
        r.Quest.StartRoute(3);
        r.World.StepSeconds(1.1);
        // One pick-up moves the route on to its second point, so that the restart below has
        // progress to lose.
        r.Quest.gotOne(r.Pieces()[0]);
        r.World.Step();
        Assert.Equal(r.Points[1].Transform.Position, Assert.Single(r.Pieces()).Transform.Position);

        r.Quest.removeOnTimeUp();
        r.World.Step();
        Assert.Empty(r.Pieces());
        r.Quest.StartRoute(3);
        r.World.StepSeconds(1.1);
        Assert.Equal(r.Points[0].Transform.Position, Assert.Single(r.Pieces()).Transform.Position);
        // Next counts from the start again: 1 once the first piece is out, not 3 as it would be if
        // the count ran on.
        Assert.Equal(1, r.Quest.Next);
    }

    [Fact]
    public void A_quest_without_a_route_places_nothing()
    {
        var r = Build(2);
        // Only number 3 has a route here, so 0 must be accepted quietly.
        r.Quest.StartRoute(0);
        r.World.StepSeconds(2);
        Assert.Empty(r.Pieces());
    }

    [Theory]
    [InlineData(4, "Go Sleep to get Baby Wolf", true)]
    [InlineData(3, "", false)]
    public void The_free_mode_notice_says_what_the_quest_table_gives_the_quest(int quest, string text, bool shown)
    {
        var w = Level.Start(0);
        var notice = w.Find("SideNotifier");

        // Quest 3 has no text, so its notice must be hidden as well as empty.
        w.Get<FreeQuests>().StartFreeQuest(quest);

        Assert.Equal(shown, notice.ActiveSelf);
        Assert.Equal(text, w.Find("SideNotifierText").GetComponent<UiText>()!.Text);
    }
}

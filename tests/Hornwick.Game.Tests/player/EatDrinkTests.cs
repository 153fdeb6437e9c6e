/*
 * Checks how EatDrink turns tagged volumes into buttons, quest progress and family following.
 * Build makes a small world with one quest, two followers and a goat wired to inactive buttons.
 * The tests then call EnterVolume, LeaveVolume and the button methods directly, so no physics
 * overlap has to happen. Outcomes are read from object activity, public fields and Left, which
 * gives what a quest target still needs.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;
using Hornwick.Game.Tests.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class EatDrinkTests
{
    private sealed class Spot
    {
        public TestWorld World = null!;
        public EatDrink Goat = null!;
        public Quests.QuestManager Quests = null!;
        public FriendlyFollower Mate = null!, Child = null!;

        public GameObject Volume(string tag, string name = "Spot")
        {
            var go = World.Scene.CreateObject(name);
            go.Tag = tag;
            return go;
        }
    }

    private static Spot Build()
    {
        var s = new Spot();
        s.World = TestWorld.Inline(scene =>
        {
            // Left counts down from these amounts, so a test that expects 2 for Food has seen one
            // of the 3 taken.
            s.Quests = QuestFixture.Add(scene, 1, ("Food", 3), ("Water", 2), ("Success", 2));
            GameObject Button(string name)
            {
                var b = scene.CreateObject(name);
                // Starting inactive means a later ActiveSelf of true can only come from the goat's
                // own reaction.
                b.SetActive(false);
                return b;
            }
            var home = Button("HomeMarker");
            // The followers come before the goat because its callback below reads their
            // GameObjects.
            s.Mate = scene.CreateObject("Mate").AddComponent<FriendlyFollower>();
            s.Child = scene.CreateObject("Kid").AddComponent<FriendlyFollower>();
            s.Goat = scene.CreateObject("Player").Add<EatDrink>(e =>
            {
                e.Eat_Button = Button("EatButton");
                e.Drink_Button = Button("DrinkButton");
                e.PickButton = Button("PickButton");
                e.home = home;
                e.Mate = s.Mate.GameObject;
                e.Child = s.Child.GameObject;
            });
        });
        return s;
    }

    private static int Left(Spot s, string target) => QuestFixture.Remaining(s.Quests, target);

    [Fact]
    public void Food_then_water_shows_both_buttons_and_eating_then_takes_the_water_but_counts_food()
    {
        var s = Build();
        var clover = s.Volume("Food1", "Clover");
        var pool = s.Volume("Water1", "Pool");

        s.Goat.EnterVolume(clover);
        // The pool is entered last, so it becomes Other_Object while the eat button from the
        // clover stays up.
        s.Goat.EnterVolume(pool);
        Assert.True(s.Goat.Eat_Button!.ActiveSelf && s.Goat.Drink_Button!.ActiveSelf);
        Assert.Same(pool, s.Goat.Other_Object);

        // Eat acts on two things at once: it destroys the current Other_Object, here the pool, yet
        // lowers Food from 3 to 2 and leaves Water at 2.
        s.Goat.Eat();
        // One frame passes before the checks, so a destroy that completes during the frame is
        // seen.
        s.World.Step();

        Assert.True(pool.IsDestroyed);
        Assert.False(clover.IsDestroyed);
        Assert.Equal(2, Left(s, "Food"));
        Assert.Equal(2, Left(s, "Water"));
        Assert.False(s.Goat.Eat_Button.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_water_hides_only_the_drink_button_and_forgets_the_spot()
    {
        var s = Build();
        var clover = s.Volume("Food1");
        var pool = s.Volume("Water1");
        s.Goat.EnterVolume(clover);
        s.Goat.EnterVolume(pool);

        // The goat is still inside the clover, but Other_Object becomes null and does not fall
        // back to it.
        s.Goat.LeaveVolume(pool);

        Assert.Null(s.Goat.Other_Object);
        Assert.False(s.Goat.Drink_Button!.ActiveSelf);
        Assert.True(s.Goat.Eat_Button!.ActiveSelf);
    }

    [Fact]
    public void Drinking_counts_water_even_when_the_spot_is_already_gone()
    {
        var s = Build();

        // No volume was entered, so there is no spot to use up; two drinks still bring Water from
        // 2 to 0.
        s.Goat.Drink();
        s.Goat.Drink();

        Assert.Equal(0, Left(s, "Water"));
    }

    /// <summary>
    /// Tags are told apart by exact spelling: "water" sets Inwater, while "Water1", the tag behind
    /// the drink button, does not.
    /// </summary>
    [Theory]
    [InlineData("water", true)]
    [InlineData("Water1", false)]
    public void Only_a_water_volume_puts_the_goat_in_water(string tag, bool wet)
    {
        var s = Build();
        var v = s.Volume(tag);

        s.Goat.EnterVolume(v);
        Assert.Equal(wet, s.Goat.Inwater);
        s.Goat.LeaveVolume(v);
        Assert.False(s.Goat.Inwater);
    }

    [Fact]
    public void A_follow_spot_brings_the_family_shows_home_and_works_once()
    {
        var s = Build();
        var spot = s.Volume("AllowFollow");

        s.Goat.EnterVolume(spot);

        Assert.True(s.Mate.allowFollowing && s.Child.allowFollowing);
        Assert.True(s.Goat.home!.ActiveSelf);
        // Switching the spot off is what makes it work once, since an inactive object gives no
        // further contact.
        Assert.False(spot.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Picking_up_runs_the_objects_list_and_counts_success_only_when_it_says_so(bool success, int left)
    {
        var s = Build();
        var bell = s.Volume("PickObject", "Bell");
        var gate = s.World.Scene.CreateObject("Gate");
        bell.Add<EnableDisableObjects>(l =>
        {
            l.Success = success;
            // The gate goes inactive in both rows; Success only decides whether the quest count
            // drops from 2 to 1.
            l.DisableObjects = [gate];
        });

        s.Goat.EnterVolume(bell);
        Assert.True(s.Goat.PickButton!.ActiveSelf);
        s.Goat.PickObjectfun();

        Assert.Equal(left, Left(s, "Success"));
        Assert.False(s.Goat.PickButton.ActiveSelf);
        Assert.False(gate.ActiveSelf);
        Assert.True(s.World.Logged("Enable Disable function called"));
    }

    [Fact]
    public void Picking_with_nothing_at_hand_only_hides_the_button()
    {
        var s = Build();
        // Shown by hand because no volume was entered; otherwise the hidden button below would
        // prove nothing.
        s.Goat.PickButton!.SetActive(true);

        s.Goat.PickObjectfun();

        Assert.False(s.Goat.PickButton.ActiveSelf);
        Assert.Equal(2, Left(s, "Success"));
    }
}

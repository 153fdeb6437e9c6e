/*
 * Checks the prompts for eating, drinking and picking up in the real level, and that the bound key
 * acts on what is prompted. Tests place the goat with PutOnGround or let it walk, step the world
 * so that the prompt can react, then press a key and compare the remaining Food count with the one
 * read beforehand. Rebinding goes through ControlBindings for the running world, and both the
 * label and the key's effect must follow it.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Player;
using Hornwick.Game.Tests.Combat;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

/// <summary>Eating, drinking and picking up as a player walking by does it: see the prompt, press the key.</summary>
public sealed class SpotReachTests
{
    /// <summary>How long a player takes from seeing the prompt to pressing its key.</summary>
    private const double Reaction = 0.6;

    /// <summary>
    /// Starts the level with its intro closed and hands back the goat and the clover that the tests
    /// aim for; the goat is not yet moved.
    /// </summary>
    private static (TestWorld W, GameObject Goat, GameObject Clover) AtTheClovers()
    {
        var w = Level.Start(4).CloseIntro();
        var goat = w.Find("Player");
        var clover = w.Find("Clover1");
        return (w, goat, clover);
    }

    [Theory]
    [InlineData(0f)]      // straight over the clover
    [InlineData(1.6f)]    // brushing past its side
    [InlineData(-1.6f)]
    public void A_clover_is_eaten_on_the_first_pass_at_walking_pace(float aside)
    {
        var (w, goat, clover) = AtTheClovers();
        var quests = w.Quests();
        int before = QuestFixture.Remaining(quests, "Food");
        var c = clover.Transform.Position;
        // Starts seven units south of the clover and heads north, shifted sideways by the row's
        // offset, so the prompt has to appear during the walk.
        w.PutOnGround(goat, new Vector3(c.X + aside, 0, c.Z - 7f), 0);
        var button = w.Scene.FindIncludingInactive("EatSpotButton")!;

        w.Hold(Key.W);
        w.RunUntil(() => button.ActiveInHierarchy, 60 * 5, "the eat prompt");
        // W stays held while the player reacts. At a walk of about 3 units a second the goat
        // covers some 1.8 units in 0.6 seconds, and the clover must still be within reach after
        // that.
        w.StepSeconds(Reaction);
        w.Hold(Key.E).Step().Release(Key.E).Step();

        Assert.Equal(before - 1, QuestFixture.Remaining(quests, "Food"));
        Assert.True(clover.IsDestroyed);
    }

    [Fact]
    public void The_prompt_names_the_bound_key_while_the_goat_is_in_range_and_not_before()
    {
        var (w, goat, clover) = AtTheClovers();
        var c = clover.Transform.Position;
        var button = w.Scene.FindIncludingInactive("EatSpotButton")!;
        w.PutOnGround(goat, new Vector3(c.X, 0, c.Z - 6f), 0);
        // A few steps let the range check and the button settle after the goat has been moved by
        // hand.
        w.Step(3);
        Assert.False(button.ActiveInHierarchy, "out of range");

        w.PutOnGround(goat, new Vector3(c.X + 2.2f, 0, c.Z), 0); // beside the drawn clover, within reach of it
        w.Step(3);
        Assert.True(button.ActiveInHierarchy);
        Assert.Equal("E eat", Label(button));

        var bindings = ControlBindings.Of(w.World);
        // The goat does not move between the two label checks, so the prompt already on screen has
        // to pick up the new key within one step.
        bindings.Assign(ControlTable.Row(TouchInput.Interact)!, BindingSlot.Key, InputBinding.Of(Key.G));
        w.Step();
        Assert.Equal("G eat", Label(button));
    }

    [Fact]
    public void After_a_rebinding_the_new_key_eats_and_the_old_one_does_nothing()
    {
        var (w, goat, clover) = AtTheClovers();
        var quests = w.Quests();
        int before = QuestFixture.Remaining(quests, "Food");
        ControlBindings.Of(w.World).Assign(ControlTable.Row(TouchInput.Interact)!, BindingSlot.Key, InputBinding.Of(Key.G));
        w.PutOnGround(goat, clover.Transform.Position, 0);
        w.Step(3);

        // The old key is tried first, while the clover is still there to eat; after G has eaten
        // it, an unchanged count would prove nothing.
        w.Tap(Key.E);
        Assert.Equal(before, QuestFixture.Remaining(quests, "Food"));
        w.Tap(Key.G);
        Assert.Equal(before - 1, QuestFixture.Remaining(quests, "Food"));
    }

    [Fact]
    public void The_key_does_not_eat_behind_the_pause_window()
    {
        var (w, goat, clover) = AtTheClovers();
        var quests = w.Quests();
        int before = QuestFixture.Remaining(quests, "Food");
        w.PutOnGround(goat, clover.Transform.Position, 0);
        w.Step(3);

        // The goat is already within reach of the clover, so the pause window is what must stop
        // the key.
        w.Tap(Key.Escape);
        Assert.True(w.Hud().PauseWindowOpen);
        w.Tap(Key.E);
        Assert.Equal(before, QuestFixture.Remaining(quests, "Food"));
        // The second Escape closes the window again. The meal that follows shows that the goat was
        // in range all along and that the earlier press was not saved up, since the count drops by
        // just one.
        w.Tap(Key.Escape).Step();
        w.Tap(Key.E);
        Assert.Equal(before - 1, QuestFixture.Remaining(quests, "Food"));
    }

    [Fact]
    public void A_pick_up_prompts_with_the_key_too()
    {
        var (w, goat, _) = AtTheClovers();
        var thing = w.Scene.CreateObject("Bell");
        thing.Tag = "PickObject";
        // Hands the tagged object straight to EatDrink, so the Bell needs neither a collider nor a
        // place near the goat.
        goat.GetComponent<EatDrink>()!.EnterVolume(thing);
        w.Step();
        Assert.Equal("E pick up", Label(w.Find("PickButton")));
    }

    [Fact]
    public void At_the_river_the_prompt_says_drink_with_the_key()
    {
        var w = Level.Start(1).CloseIntro();
        var spot = w.Find("RiverDrink");
        w.PutOnGround(w.Find("Player"), spot.Transform.Position, 0);
        w.Step(3);
        var button = w.Find("DrinkButton");
        Assert.Equal("E drink", Label(button));
    }

    /// <summary>
    /// Includes inactive children, so a label can be read whatever its active state; a button
    /// without any UiText fails here with a null reference.
    /// </summary>
    private static string Label(GameObject button) => button.GetComponentInChildren<UiText>(includeInactive: true)!.Text;
}

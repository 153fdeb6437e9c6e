/*
 * Checks how the goat's controller reacts to entering and leaving objects, and how its timed
 * actions, Sleep and pissing, run out. The meat, destination, food and territory tests call
 * EnterVolume or LeaveVolume directly, so they need no collision, while the home test walks the
 * goat into a real trigger box. Objects that a test must inspect later are created in the callback
 * given to GoatFixture.Build and captured in a local. Results are read from quest counts, HUD
 * buttons, DayNight and the audio events, after stepping the world where an effect takes time.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Tests.Combat;

namespace Hornwick.Game.Tests.Player;

public sealed class PlayerVolumeTests
{
    /// <summary>
    /// The unchanged rows show that the count starts at 5, so 4 in quest 8 means exactly one meal
    /// was counted. The neighbouring quest 7 guards against counting one quest too early.
    /// </summary>
    [Theory]
    [InlineData(8, 4)]
    [InlineData(0, 5)]
    [InlineData(7, 5)]
    public void Meat_counts_a_meal_only_in_quest_eight_and_always_disappears(int quest, int meatLeft)
    {
        var f = GoatFixture.Build(quest);
        var meat = f.World.Scene.CreateObject("Meat(Clone)");

        f.Controller.EnterVolume(meat);
        f.World.Step();

        Assert.Equal(meatLeft, QuestFixture.Remaining(f.Quests, "Meat"));
        Assert.True(meat.IsDestroyed);
    }

    /// <summary>
    /// Quest 11 shares the counter and the vanishing destination with quest 6 but leaves the mate
    /// where it is. Quest 5 is the control row: nothing is counted and the destination stays
    /// active.
    /// </summary>
    [Theory]
    [InlineData(6, 1, true, false)]
    [InlineData(11, 1, false, false)]
    [InlineData(5, 0, false, true)]
    public void A_destination_completes_the_step_in_quests_six_and_eleven_and_only_six_brings_the_family(
        int quest, int counter, bool follows, bool destinationStays)
    {
        FriendlyFollower mate = null!;
        var f = GoatFixture.Build(quest, (scene, _) => mate = scene.CreateObject("Mate").AddComponent<FriendlyFollower>());
        var destination = f.World.Scene.CreateObject("Destination");

        f.Controller.EnterVolume(destination);

        Assert.Equal(counter, f.Quests.counter);
        Assert.Equal(follows, mate.allowFollowing);
        Assert.Equal(destinationStays, destination.ActiveSelf);
    }

    [Fact]
    public void Food_offers_the_hud_eat_button_and_leaving_it_hides_it_again()
    {
        var f = GoatFixture.Build();
        var gui = f.World.Get<GUIFunctions>();
        var grass = f.World.Scene.CreateObject("Grass");
        grass.Tag = "Food";

        f.Controller.EnterVolume(grass);
        Assert.True(gui.Eat!.ActiveSelf);
        Assert.True(f.Controller.eats);
        f.Controller.LeaveVolume(grass);
        Assert.False(gui.Eat.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_territory_hides_the_urinate_button()
    {
        var f = GoatFixture.Build();
        var gui = f.World.Get<GUIFunctions>();
        var territory = f.World.Scene.CreateObject("Territory");

        f.Controller.EnterVolume(territory);
        Assert.True(gui.susuBtn!.ActiveSelf);
        f.Controller.LeaveVolume(territory);
        Assert.False(gui.susuBtn.ActiveSelf);
    }

    /// <summary>
    /// The controller's showHomePopUp flag is expected in every row, quest 1 included; the quest
    /// decides just whether the pop-up object becomes active.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void Walking_into_the_home_shows_the_pop_up_from_quest_two_on(int quest, bool shown)
    {
        GameObject popUp = null!;
        var f = GoatFixture.Build(quest, (scene, g) =>
        {
            popUp = scene.CreateObject("HomePopUp");
            g.Controller.HomePopUp = popUp;
            var home = scene.CreateObject("HomeCollider");
            home.Transform.Position = new Vector3(0, 1, 6);
            // Centred on z 6 and 4 long, the trigger spans z 4 to z 8, in the path of a goat
            // walking north with W.
            home.Add<BoxCollider>(b => { b.Size = new Vector3(4, 2, 4); b.IsTrigger = true; });
        });

        f.World.Hold(Key.W).StepSeconds(1.2).Release(Key.W).StepSeconds(0.3);

        Assert.True(f.Controller.showHomePopUp);
        Assert.Equal(shown, popUp.ActiveSelf);
        f.Controller.Sleep();
        f.World.Step();
        Assert.False(popUp.ActiveSelf);
    }

    /// <summary>
    /// Quest 5 sleeps through the same night but completes nothing, which separates the day and
    /// night cycle from the quest step.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    public void Sleeping_brings_night_then_morning_after_three_seconds_and_completes_saved_quests_two_to_four(int quest, int counter)
    {
        var f = GoatFixture.Build(quest);
        var night = f.World.Get<DayNight>();

        f.Controller.Sleep();
        Assert.True(night.IsNight);
        // Still night at 2.9 seconds, then morning within a short limit: together the two checks
        // pin the change to about three seconds without depending on the exact frame.
        f.World.StepSeconds(2.9);
        Assert.True(night.IsNight);
        f.World.RunUntil(() => !night.IsNight, 30, "morning");

        Assert.Equal(counter, f.Quests.counter);
    }

    [Fact]
    public void Urinating_plays_its_clip_and_cuts_its_sound_after_three_seconds()
    {
        // The tone is made longer than the three-second cut, so silence at 3.1 seconds (0.5 + 2.6)
        // comes from a stop and not from the clip running out.
        var longStream = new Engine.Audio.AudioClip("urinate", Engine.Audio.SoundRecipe.Tone(Engine.Audio.Waveform.Sine, 300, 5f));
        var f = GoatFixture.Build(extra: (scene, g) =>
        {
            g.Goat.Add<Hud.Toggles.Manager>(m => m.gameManager = scene.FindIncludingInactive("GameManager"));
            scene.FindIncludingInactive("GameManager")!.Add<SoundEffects>(s => s.urinate = longStream);
        });
        var source = f.Goat.GetComponent<Engine.Audio.AudioSource>()!;

        // Fetched once and read again after later steps: the same list must first lack the Stop
        // event and then contain it. Matching on SourceId keeps other sources' sounds out of the
        // result.
        var events = f.World.World.Audio.Events;

        f.Controller.pissing();
        f.World.StepSeconds(0.5);
        Assert.Equal("pissing", f.Clips.CurrentClipName);
        Assert.Contains(events, e => e.Kind == Engine.Audio.AudioEventKind.Play && e.Clip == longStream && e.SourceId == source.SourceId);
        Assert.DoesNotContain(events, e => e.Kind == Engine.Audio.AudioEventKind.Stop && e.SourceId == source.SourceId);
        f.World.StepSeconds(2.6);

        Assert.Contains(events, e => e.Kind == Engine.Audio.AudioEventKind.Stop && e.SourceId == source.SourceId);
        Assert.False(source.IsPlaying);
    }
}

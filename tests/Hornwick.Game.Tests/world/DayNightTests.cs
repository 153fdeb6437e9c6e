/*
 * Checks the switch between night and day, the delayed switch-off of the controls and the timing
 * of the passing snow shower. The night tests drive DayNight or the quests' hideGUI and showGUI
 * directly, then look at what is shown, before and after the half second at which the joystick
 * goes. The snow test steps through one wait and one shower by the clock, so its steps must stay
 * in order: each adds to the time already gone.
 */
using Hornwick.Engine.Audio;
using Hornwick.Game.Ambience;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AmbienceTests;

public sealed class DayNightTests
{
    // quest, weather effect on after the morning, sky after the morning
    [Theory]
    [InlineData(4, "Rain", "rain")]
    [InlineData(3, null, "clear")]
    [InlineData(5, "Wind", "wind")]
    [InlineData(9, null, "clear")]
    [InlineData(12, null, "clear")] // every quest has its weather, so no night sky is left over a morning
    public void A_night_hides_the_quest_interface_and_the_morning_brings_the_quests_weather(int quest, string? effect, string sky)
    {
        var w = Level.Start(quest).CloseIntro();
        var dayNight = w.Get<DayNight>();
        if (quest == 4) w.Get<WeatherMainScene>().Simple();
        dayNight.startNight();
        Assert.False(w.Shown("HUDCanvas"));
        Assert.True(w.Shown("Night") && !w.Shown("Day"));
        Assert.True(w.Shown("NightCam") && !w.Shown("MainCamera"));
        Assert.Equal("night", w.SkyName());
        Assert.Contains(w.World.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "night crickets");
        Assert.True(w.Find("Move_Turn_Joystick1").ActiveSelf);
        // The joystick outlives the start of the night by about half a second: it is still active
        // right after startNight and gone 0.55 s later.
        w.StepSeconds(0.55);
        Assert.False(w.Find("Move_Turn_Joystick1").ActiveSelf);
        w.StepSeconds(2.5);
        dayNight.startDay();
        Assert.True(w.Shown("HUDCanvas"));
        Assert.True(w.Shown("Day") && !w.Shown("Night"));
        Assert.True(w.Shown("MainCamera") && !w.Shown("NightCam"));
        Assert.True(w.Find("Move_Turn_Joystick1").ActiveSelf);
        // A null effect matches none of the three names, so those rows require rain, snow and wind
        // to be off.
        foreach (var name in new[] { "Rain", "Snow", "Wind" }) Assert.Equal(name == effect, w.Shown(name));
        Assert.Equal(sky, w.SkyName());
    }

    [Fact]
    public void Showing_the_interface_within_half_a_second_of_hiding_it_keeps_the_controls_past_the_late_switch_off()
    {
        var w = Level.Start(0).CloseIntro();
        var qm = w.Quests();
        qm.hideGUI();
        w.StepSeconds(0.2);
        qm.showGUI();
        Assert.True(w.Find("Move_Turn_Joystick1").ActiveSelf);
        // This brings the time since hideGUI to 0.55 s, past the moment a switch-off left pending
        // would have fired.
        w.StepSeconds(0.35);
        Assert.True(w.Find("Move_Turn_Joystick1").ActiveSelf); // a switch-off still pending is called off, never left to strand the stick
        Assert.True(w.Shown("HUDCanvas"));
    }

    [Fact]
    public void Snow_is_off_for_the_delay_and_on_five_seconds_longer_each_time_above_the_goat()
    {
        var w = Level.Start(0);
        var snow = w.Get<WeatherSystem>();
        snow.Enabled = true; // the shipped level keeps the shower switched off
        w.Step();
        Assert.Equal(10f, snow.delay);
        var shower = w.Find("SnowShower");
        var goat = w.Find("Player");
        float height = shower.Transform.Position.Y;
        w.StepSeconds(9.9);
        Assert.False(shower.ActiveSelf);
        Assert.False(w.World.Render.Snow.Enabled);
        // The goat is moved while the shower is off and set just above the ground there. The
        // shower must take over its x and z when it starts, but keep its own height.
        goat.Transform.Position = new System.Numerics.Vector3(30, w.Find("Terrain").GetComponent<Engine.Physics.TerrainCollider>()!.SampleHeight(30, -12) + 0.05f, -12);
        w.StepSeconds(0.2);
        Assert.True(shower.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(30, height, -12), shower.Transform.Position);
        Assert.True(w.World.Render.Snow.Enabled);
        // The shower starts at about 10 s and stays for the delay plus five, 15 s in all. This
        // step ends at about 24.9 s with it still on, and the next passes 25 s.
        w.StepSeconds(14.8);
        Assert.True(shower.ActiveSelf);
        w.StepSeconds(0.2);
        Assert.False(shower.ActiveSelf);
    }
}

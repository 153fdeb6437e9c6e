/*
 * Checks that the passing snow shower belongs to snowy quests alone and that it works on top of
 * the day's own snow. Each test starts a level from a campaign whose rules name the weather, then
 * compares the WeatherSystem, the SnowShower object and the renderer's snow field, which the day's
 * snow and the shower share.
 */
using Hornwick.Game.Ambience;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AmbienceTests;

public sealed class SnowShowerTests
{
    private const string OneMeal = "[{\"target\":\"Food\",\"amount\":1}]";

    [Fact]
    public void A_snowy_quest_brings_the_passing_shower_over_its_snowy_day_and_the_shower_passing_keeps_the_days_snow()
    {
        var w = Level.Start(0, design: Level.CampaignWithRules("{\"weather\":\"snow\"}", OneMeal)).CloseIntro();
        var shower = w.Get<WeatherSystem>();
        Assert.True(shower.Enabled);
        Assert.True(w.Shown("Snow"));
        var field = w.World.Render.Snow;
        // The density before the shower is the level the field must return to once the shower has
        // passed.
        float day = field.Density;
        w.RunUntil(() => w.Find("SnowShower").ActiveSelf, 60 * 12, "the shower");
        Assert.True(field.Density > day, "the shower thickens the snow");
        w.RunUntil(() => !w.Find("SnowShower").ActiveSelf, 60 * 16, "the shower passing");
        Assert.True(field.Enabled, "the day's snow keeps falling");
        Assert.Equal(day, field.Density, 3);
    }

    // weather of the quest
    [Theory]
    [InlineData("clear")]
    [InlineData("rain")]
    [InlineData("wind")]
    public void Any_other_weather_has_no_shower_at_all(string weather)
    {
        var w = Level.Start(0, design: Level.CampaignWithRules($"{{\"weather\":\"{weather}\"}}", OneMeal)).CloseIntro();
        Assert.False(w.Get<WeatherSystem>().Enabled);
        // Thirty seconds outlast the ten-second wait and would take in a whole shower, so one
        // started by mistake is seen.
        for (int s = 0; s < 30; s++)
        {
            w.StepSeconds(1);
            Assert.False(w.Find("SnowShower").ActiveSelf);
            Assert.False(w.World.Render.Snow.Enabled);
        }
    }

    [Fact]
    public void The_morning_after_a_snowy_quest_turns_clear_takes_the_shower_away()
    {
        var w = Level.Start(0, design: Level.CampaignWithRules("{\"weather\":\"snow\"}", OneMeal)).CloseIntro();
        // Simple is called directly, without a night before it, to turn the snowy weather clear.
        w.Get<WeatherMainScene>().Simple();
        Assert.False(w.Get<WeatherSystem>().Enabled);
        Assert.False(w.Find("SnowShower").ActiveSelf);
        Assert.False(w.World.Render.Snow.Enabled);
    }
}

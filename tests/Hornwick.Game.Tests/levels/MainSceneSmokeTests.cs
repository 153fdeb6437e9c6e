/*
 * Plays the main level from its opening and measures what a player sees there. Each test starts
 * its own world with Level.Start, steps it as far as it needs, then reads objects by name or
 * component. The first test carries one quest from statement to win to the next level; the others
 * check ground heights, icon colours and the layout of buttons and the quest panel.
 */
using Hornwick.Game.Tests.AutopilotTests;

namespace Hornwick.Game.Tests.LevelTests;

public sealed class MainSceneSmokeTests
{
    [Fact]
    public void Quest_zero_opens_with_its_statement_and_is_won_by_play_into_quest_one()
    {
        var w = Level.Start(quest: 0);
        w.StepSeconds(4.2);
        Assert.True(w.Shown("InfoBox"));
        w.CloseIntro();
        Assert.True(w.Shown("HUDCanvas"));
        Assert.True(w.Shown("Wolf"));
        w.WinByPlay();
        // The box does not have to be up at once after the win: 720 frames are allowed for it.
        w.RunUntil(() => w.Shown("SuccessBox"), 60 * 12, "the success box");
        Assert.Equal(500, w.Store.GetInt("TotalScore"));
        w.Click("NextQuestButton");
        // The condition reads w.Scene and w.Quests() anew at each check, so it follows the world
        // into the level loaded after the click. The scene name alone would not tell the levels
        // apart; questId does.
        w.RunUntil(() => w.Scene.Name == "MainScene" && w.Quests().questId == 1, 600, "quest 1 in a fresh level");
    }

    [Theory]
    [InlineData(4f, -6f)]
    [InlineData(-130f, 140f)]
    [InlineData(-40f, 0f)]
    [InlineData(150f, -20f)]
    public void The_ground_walked_on_is_the_ground_drawn(float x, float z)
    {
        var w = Level.Start(0);
        var drawn = w.Get<Engine.Rendering.Terrain>().SampleHeight(x, z);
        var solid = w.Get<Engine.Physics.TerrainCollider>().SampleHeight(x, z);
        Assert.Equal(drawn, solid, 3);
        // Drawn and solid heights must agree to three decimals, but the land formula only to one:
        // 2.14 and 2.06 both round to 2.1 and pass.
        Assert.Equal(drawn, Game.Levels.MainScene.LandShape.Height(x, z), 1);
    }

    [Fact]
    public void Target_icons_whose_heads_look_alike_are_told_apart_by_colour()
    {
        var w = Level.Start(quest: 1);
        // The search takes in inactive objects, so a picture that quest 1 keeps switched off still
        // gives its colour.
        Engine.Core.Color Tint(string target) =>
            w.Scene.FindIncludingInactive(target + "Picture")!.GetComponent<Engine.UI.UiImage>()!.Color;

        Assert.NotEqual(Tint("Wolf"), Tint("Fox"));
        Assert.NotEqual(Tint("Wolf"), Tint("Alpha Wolf"));
    }

    [Theory]
    [InlineData("DrinkButton")]
    [InlineData("EatSpotButton")]
    [InlineData("PickButton")]
    [InlineData("SleepButton")]
    public void A_buttons_label_stays_clear_of_its_picture(string button)
    {
        var w = Level.Start(quest: 2);
        w.Step();
        Engine.Core.Rect RectOf(string name) => w.Scene.FindIncludingInactive(name)!.GetComponent<Engine.UI.UiRect>()!.ReferenceRect;

        var icon = RectOf(button + "Icon");
        var label = RectOf(button + "Label");
        var whole = RectOf(button);
        // Touching is allowed: a picture at 10 that is 40 wide lets the label start at 50.
        Assert.True(label.X >= icon.X + icon.Width, $"label starts at {label.X}, picture ends at {icon.X + icon.Width}");
        Assert.True(label.X + label.Width <= whole.X + whole.Width + 0.01f, "label inside its button");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 2)]
    public void The_quest_panel_backdrop_fits_the_icons_shown(int quest, int shown)
    {
        var w = Level.Start(quest: quest).CloseIntro();
        w.Step(2);
        Engine.Core.Rect RectOf(Engine.Core.GameObject go) => go.GetComponent<Engine.UI.UiRect>()!.ReferenceRect;
        // ActiveSelf reads the icon's own switch, whatever its parents are set to, so this counts
        // the icons the quest turned on.
        var icons = w.Quests().animals.Where(i => i!.ActiveSelf).Select(i => RectOf(i!)).ToList();
        var backdrop = RectOf(w.Find("QuestPanelBackdrop"));

        Assert.Equal(shown, icons.Count);
        float lowest = icons.Max(r => r.Y + r.Height);
        Assert.All(icons, r => Assert.True(r.Y >= backdrop.Y && r.Y + r.Height <= backdrop.Y + backdrop.Height, "icon inside the backdrop"));
        // Guards against a backdrop sized for more icons than are on: with the lowest icon ending
        // at 180, the backdrop must end between 180 and 210.
        Assert.InRange(backdrop.Y + backdrop.Height - lowest, 0f, 30f);
    }
}

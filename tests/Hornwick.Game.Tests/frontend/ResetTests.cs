using Hornwick.Engine.Storage;
using Hornwick.Game.Frontend.Menu;

namespace Hornwick.Game.Tests.Frontend;

public sealed class ResetTests
{
    private static MemoryProgressStore Played() => FrontendWorld.Store(
        ("Quest", 7), ("TotalScore", 3000), ("car1", 1), ("car2", 1), ("FreeMode", 1),
        ("FreeModeLock", "unlocked"), ("Tutorial", 0), ("PrivacyPolicy", 1), ("SaveSlot0", "kept by another system"));

    [Fact]
    public void Reset_deletes_every_key_and_shows_its_message_for_two_seconds()
    {
        var t = MainMenuTests.Menu(Played());
        t.Click("Reset");
        foreach (var key in new[] { "Quest", "TotalScore", "car1", "car2", "FreeMode", "FreeModeLock", "Tutorial", "PrivacyPolicy", "SaveSlot0" })
            Assert.False(t.Store.HasKey(key), key);
        Assert.False(t.Find("Reset").ActiveSelf);
        Assert.True(t.Find("ResetText").ActiveSelf);
        t.StepSeconds(1.9);
        Assert.True(t.Find("ResetText").ActiveSelf);
        t.StepSeconds(0.2);
        Assert.False(t.Find("ResetText").ActiveSelf);
        Assert.True(t.Find("Reset").ActiveSelf);
        Assert.False(t.Logged(mainmenu.ResetWithoutScreenLine));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Reset_without_its_text_or_button_only_restarts_the_campaign(bool keepText, bool keepButton)
    {
        var t = MainMenuTests.Menu(Played());
        var menu = t.Get<mainmenu>();
        if (!keepText) menu.resetText = null;
        if (!keepButton) menu.resetBtn = null;
        menu.Reset();
        t.Step();
        Assert.True(t.Logged(mainmenu.ResetWithoutScreenLine));
        Assert.Equal(0, t.Store.GetInt("Quest"));
        Assert.Equal("locked", t.Store.GetString("FreeModeLock"));
        Assert.Equal(0, t.Store.GetInt("FreeMode"));
        Assert.Equal(3000, t.Store.GetInt("TotalScore"));
        Assert.Equal(1, t.Store.GetInt("car1"));
        Assert.Equal(1, t.Store.GetInt("car2"));
        Assert.Equal(0, t.Store.GetInt("Tutorial"));
        Assert.Equal(1, t.Store.GetInt("PrivacyPolicy"));
    }

    [Fact]
    public void After_a_reset_the_next_start_asks_for_consent_again_and_plans_the_tutorial()
    {
        var t = MainMenuTests.Menu(Played());
        t.Click("Reset");
        t.World.LoadScene("MainMenu");
        t.Step();
        Assert.True(FrontendWorld.Shown(t, "PrivacyPolicy"));
        Assert.Equal(1, t.Store.GetInt("Tutorial"));
        Assert.Equal(0, t.Store.GetInt("Quest"));
    }

    [Fact]
    public void Reset_leaves_the_players_machine_settings_alone()
    {
        var t = MainMenuTests.Menu(Played());
        t.World.Settings.MasterVolume = 0.25f;
        t.World.Settings.WindowMode = Engine.Core.WindowMode.Fullscreen;
        t.Click("Reset");
        Assert.Equal(0.25f, t.World.Settings.MasterVolume);
        Assert.Equal(Engine.Core.WindowMode.Fullscreen, t.World.Settings.WindowMode);
    }
}

/*
 * Plays a fresh save through from the main menu to the level with Enter as the only key, checking
 * the live scene after each choice and the saved flags at the end.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Selection;

namespace Hornwick.Game.Tests.Frontend;

public sealed class FrontendFlowTests
{
    [Fact]
    public void A_new_player_goes_from_consent_to_the_level_with_the_keyboard_alone()
    {
        var t = FrontendWorld.Start("MainMenu");
        t.World.Settings.AdsEnabled = false; // no advert cards in the way of the keys
        t.Tap(Key.Enter);                                   // accept the privacy policy
        t.RunUntil(() => FrontendWorld.Shown(t, "MainCanvas"), 700, "the logo to hand over");
        Assert.InRange(t.World.Time.Time, 8.9f, 9.3f);       // 5 s of bar and 4 s after it
        // The leading Step gives the new screen a frame before the key arrives; the later one lets
        // the requested scene go live before its name is read.
        t.Step().Tap(Key.Enter);                            // Play
        t.Step();
        Assert.Equal("Modes", t.Scene.Name);
        t.Step().Tap(Key.Enter);                            // career
        t.Step();
        Assert.Equal("InAppPurchase", t.Scene.Name);
        t.Step().Tap(Key.Enter);                            // Play with goat 0
        t.RunUntil(() => t.Scene.Name == "MainScene", 120, "the level");
        Assert.Equal(0, gameplay.count(t.World));
        Assert.Equal(1, t.Store.GetInt("PrivacyPolicy"));
        // The store started without this key, and the menu writes 1 when it is absent.
        Assert.Equal(1, t.Store.GetInt("Tutorial"));
        Assert.Equal(0, t.Store.GetInt("FreeMode"));
        Assert.Equal(0, t.Store.GetInt("Quest"));
        Assert.True(t.Logged("Career Mode"));
    }
}

/*
 * Decides whether a damage number is drawn by looking for a label with its text among the world's
 * GUI commands. The scene holds just a camera and a popup; slowed time or an advert card is then
 * laid over it.
 */
using System.Numerics;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Tests.AdTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class DamagePopupTests
{
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.02f, false, false)] // a box has stopped the world
    [InlineData(0f, false, false)]
    [InlineData(1f, true, false)]    // an advert card is up
    public void Damage_numbers_show_in_play_only(float timeScale, bool cardUp, bool drawn)
    {
        var w = TestWorld.Inline(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            var popup = scene.CreateObject("Popup").AddComponent<DamagePopup>();
            popup.Transform.Position = new Vector3(0, 0, 6);
            popup.SetText("17");
        });
        if (cardUp) HouseAds.Ready(w).Video.Show("rewarded");
        // The 0.02 row shows that nearly stopped time hides the numbers just as a full stop does.
        w.World.Time.TimeScale = timeScale;
        w.Step(2);

        bool shown = w.World.Gui.Commands.Any(c => c.Kind == GuiCommandKind.Label && c.Text == "17");
        Assert.Equal(drawn, shown);
    }

    [Fact]
    public void Numbers_return_once_the_advert_card_closes()
    {
        var w = TestWorld.Inline(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            var popup = scene.CreateObject("Popup").AddComponent<DamagePopup>();
            popup.Transform.Position = new Vector3(0, 0, 6);
            // A long lifetime keeps the number from running out while the card is up.
            popup.lifetime = 60;
            popup.SetText("9");
        });
        HouseAds.Ready(w).Video.Show("rewarded");
        w.Step();
        // The card is fetched while it is showing, because the check after the dismissal needs a
        // reference to the object that was destroyed.
        var card = HouseAds.Card(w)!;
        Assert.Equal(1, AdServices.Of(w.World).CardsShowing);

        HouseAds.Dismiss(w);

        Assert.True(card.GameObject.IsDestroyed);
        Assert.Equal(0, AdServices.Of(w.World).CardsShowing);
        Assert.Contains(w.World.Gui.Commands, c => c.Kind == GuiCommandKind.Label && c.Text == "9");
    }
}

/*
 * Assembles the goat selection screen: a stage with goats, camera and viewpoints, the main canvas,
 * its dialogs, and one gameplay component that drives them. Build creates the views first, because
 * the controller's fields are filled from what they return. The buttons need the opposite
 * direction, so they reach the controller through a delegate over a local that is assigned last.
 */
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Selection;
using Hornwick.Game.Frontend.Ui;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The scene "InAppPurchase": the goat selection with its stage, main canvas and overlays.</summary>
public static class InAppPurchaseScene
{
    public const string Name = "InAppPurchase";

    public static void Build(Scene scene)
    {
        var stage = SelectionStage.Build(scene);
        // Null until the controller is added below. The lambdas capture the variable, not its
        // value, so a click finds the finished controller; invoking g() while a canvas is still
        // being built would yield null.
        gameplay g = null!;
        var main = SelectionCanvases.MainCanvas(scene, () => g);
        var (buyCanvas, prompt) = SelectionCanvases.BuyConfirm(scene, () => g);
        // Read once while building: the not-enough dialog's watch button keeps this placement for
        // the life of the scene.
        string zone = AdServices.Of(scene.World).Settings.RewardedPlacement;
        var (notEnough, offer) = SelectionCanvases.NotEnough(scene, () => g, zone);
        var popup = SelectionCanvases.NoVideo(scene, () => g);
        var notAvailable = SelectionCanvases.NotAvailable(scene, () => g);
        scene.CreateObject("UsefulFunctions").AddComponent<UsefulFunctions>();

        var controller = scene.CreateObject("gameplay");
        controller.AddComponent<AudioSource>();
        controller.AddComponent<MenuKeys>();
        g = controller.Add<gameplay>(c =>
        {
            c.bikes = stage.Goats;
            c.cam = stage.Camera;
            c.pos1 = stage.Viewpoints[0];
            c.pos2 = stage.Viewpoints[1];
            c.pos3 = stage.Viewpoints[2];
            c.prices = main.Prices;
            c.priceCoin = main.PriceCoin;
            c.score = main.Score;
            c.carprice = main.Price;
            c.buycar = buyCanvas;
            c.maincanvas = main.Canvas;
            c.notEnoughscr = notEnough;
            c.buy = main.Buy;
            c.play = main.Play;
            c.popup = popup;
            c.notavail = notAvailable;
            c.sound_touch = MenuSounds.Click();
            c.videoOffer = main.VideoOffer;
            c.goatName = main.GoatName;
            c.buyPrompt = prompt;
            c.notEnoughText = offer;
        });
    }
}

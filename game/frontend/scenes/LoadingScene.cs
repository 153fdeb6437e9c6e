/*
 * Builds the screen shown while the level loads: a backdrop and one canvas with a shade, an
 * emblem, a progress bar, a caption and a random tip. Build only lays the objects out, then gives
 * the level's name, the bar and the caption's holder to a loadingscene component on the canvas
 * root.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Splash;
using Hornwick.Game.Frontend.Ui;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The scene "Loading": a bar and a few words while the level builds behind it.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string Level = "MainScene";

    public static readonly string[] Tips =
    [
        "Tip: drink at the pond when your stamina runs low.",
        "Tip: double tap a direction to dodge a bite.",
        "Tip: sleep at home to let the night pass.",
    ];

    public static void Build(Scene scene)
    {
        // One root holds the whole screen: it stays for the frame the level goes live, then removes itself.
        MenuBackdrop.Build(scene);
        var root = UiKit.Canvas(scene, "LoadingScreen", sortOrder: 60);
        UiKit.Fill(root, "Shade", UiStyle.Ink.WithAlpha(0.3f));
        GoatEmblem.Build(root, "Emblem", UiAnchor.Center, new Vector2(0, -110), 0.9f, UiStyle.Ink, UiStyle.Gold);
        // Display only: with interactable off the player cannot drag the bar.
        var slider = UiKit.Slider(root, "Slider", UiAnchor.Center, new Vector2(0, 110), new Vector2(640, 26), interactable: false);
        var loading = root.CreateChild("loadobj");
        loading.Add<UiRect>(r => r.Stretch());
        UiKit.Label(loading, "LoadingText", "Loading the meadow...", UiAnchor.Center, new Vector2(0, 160), new Vector2(700, 44),
            UiStyle.BodySize + 4, UiStyle.Cream, bold: true, outline: true);
        // The index must stay in 0..2 for the three tips, so this relies on Range leaving out its
        // upper bound. A tip added to the array joins the draw without a change here.
        string tip = Tips[scene.World.Random.Range(0, Tips.Length)];
        UiKit.Label(root, "Tip", tip, UiAnchor.Bottom, new Vector2(0, -60), new Vector2(1000, 40), UiStyle.BodySize, UiStyle.Cream);
        root.Add<loadingscene>(l =>
        {
            l.levelName = Level;
            l.loadobj = loading;
            l.Slider = slider.GameObject;
        });
    }
}

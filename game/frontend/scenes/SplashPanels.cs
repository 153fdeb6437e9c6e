/*
 * Builds two canvases of the menu scene and wires each to the component that runs it. Logo makes
 * the startup screen and leaves it inactive; Consent makes the policy dialog and passes the canvas
 * it is given to PrivacyPolicy. Logo therefore has to run first, so that its canvas exists to be
 * handed over. The dialog's sort order of 30 against the logo's 20 keeps the two apart in the
 * drawing order.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Splash;
using Hornwick.Game.Frontend.Ui;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The consent panel and the startup logo of the menu scene.</summary>
internal static class SplashPanels
{
    public static readonly string[] PolicyLines =
    [
        "Hornwick keeps your progress on this computer only.",
        "The game shows adverts for itself alone,",
        "and nothing about you is sent anywhere.",
        "Please accept the privacy policy to play.",
    ];

    public static PrivacyPolicy Consent(Scene scene, GameObject loadingCanvas)
    {
        var (canvas, panel) = UiKit.Dialog(scene, "PrivacyPolicy", sortOrder: 30, new Vector2(820, 470));
        UiKit.Picture(panel, "Icon", "lock", UiAnchor.Top, new Vector2(0, 26), new Vector2(64, 64), UiStyle.Gold);
        UiKit.Label(panel, "Title", "PRIVACY POLICY", UiAnchor.Top, new Vector2(0, 96), new Vector2(700, 52),
            UiStyle.HeadingSize, UiStyle.Gold, bold: true, outline: true);
        // Rows start at 164 and step by 36, so the four lines sit at 164, 200, 236 and 272; each
        // is 34 high, which leaves 2 units between them.
        for (int i = 0; i < PolicyLines.Length; i++)
            UiKit.Label(panel, "Line" + i, PolicyLines[i], UiAnchor.Top, new Vector2(0, 164 + i * 36), new Vector2(760, 34),
                UiStyle.BodySize, UiStyle.Cream);
        // Declared ahead of the buttons because their handlers capture the variable, not its
        // value: it is null while they are built, and a later press finds the component assigned
        // below.
        PrivacyPolicy policy = null!;
        UiKit.Button(panel, "Decline", "DECLINE", UiAnchor.Bottom, new Vector2(-150, -34), new Vector2(250, 64),
            () => policy.Exit(), ButtonLook.Danger);
        var accept = UiKit.Button(panel, "Accept", "ACCEPT", UiAnchor.Bottom, new Vector2(150, -34), new Vector2(250, 64),
            () => policy.AcceptPolicy(), ButtonLook.Primary, icon: "check");
        accept.GameObject.AddComponent<DefaultFocus>();
        policy = canvas.Add<PrivacyPolicy>(p => p.LoadingCanvas = loadingCanvas);
        return policy;
    }

    /// <summary>The startup logo, built hidden: the consent panel reveals it.</summary>
    public static GameObject Logo(Scene scene, GameObject mainCanvas)
    {
        var canvas = UiKit.Canvas(scene, "LoadingCanvas", sortOrder: 20);
        UiKit.Fill(canvas, "Shade", UiStyle.Ink.WithAlpha(0.35f), blocksPointer: false);
        GoatEmblem.Build(canvas, "Emblem", UiAnchor.Center, new Vector2(0, -120), 1.1f, UiStyle.Ink, UiStyle.Gold);
        UiKit.Label(canvas, "Title", "HORNWICK", UiAnchor.Center, new Vector2(0, 90), new Vector2(900, 96),
            UiStyle.TitleSize + 8, UiStyle.Cream, bold: true, outline: true);
        var slider = UiKit.Slider(canvas, "Slider", UiAnchor.Center, new Vector2(0, 190), new Vector2(620, 26), interactable: false);
        // The text gets a parent of its own so that LogoPresetation can be given it separately
        // from the slider. Stretching that parent over the canvas keeps the label's centre offset
        // on the same scale as the slider's.
        var loading = canvas.CreateChild("loadobj");
        loading.Add<UiRect>(r => r.Stretch());
        UiKit.Label(loading, "LoadingText", "Loading...", UiAnchor.Center, new Vector2(0, 236), new Vector2(600, 40),
            UiStyle.BodySize, UiStyle.Cream);
        UiKit.Label(canvas, "SkipHint", "Press any key to skip", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(600, 32),
            UiStyle.SmallSize, UiStyle.Cream.WithAlpha(0.75f));
        canvas.Add<LogoPresetation>(l =>
        {
            l.mainCanvas = mainCanvas;
            l.loadobj = loading;
            l.Slider = slider.GameObject;
        });
        // Comes last, once the children and the component's references are in place; the canvas
        // then stays hidden until something activates it.
        canvas.SetActive(false);
        return canvas;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Splash;
using Hornwick.Game.Frontend.Ui;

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
        var (canvas, panel) = MenuKit.Dialog(scene, "PrivacyPolicy", sortOrder: 30, new Vector2(820, 470));
        MenuKit.Box(panel, "Icon", UiAnchor.Top, new Vector2(0, 26), new Vector2(64, 64), MenuStyle.Gold, picture: "lock");
        MenuKit.Label(panel, "Title", "PRIVACY POLICY", UiAnchor.Top, new Vector2(0, 96), new Vector2(700, 52),
            MenuStyle.HeadingSize, MenuStyle.Gold, bold: true, outline: true);
        for (int i = 0; i < PolicyLines.Length; i++)
            MenuKit.Label(panel, "Line" + i, PolicyLines[i], UiAnchor.Top, new Vector2(0, 164 + i * 36), new Vector2(760, 34),
                MenuStyle.BodySize, MenuStyle.Cream);
        PrivacyPolicy policy = null!;
        MenuKit.Button(panel, "Decline", "DECLINE", UiAnchor.Bottom, new Vector2(-150, -34), new Vector2(250, 64),
            () => policy.Exit(), ButtonLook.Danger);
        var accept = MenuKit.Button(panel, "Accept", "ACCEPT", UiAnchor.Bottom, new Vector2(150, -34), new Vector2(250, 64),
            () => policy.AcceptPolicy(), ButtonLook.Primary, icon: "check");
        accept.GameObject.AddComponent<DefaultFocus>();
        policy = canvas.Add<PrivacyPolicy>(p => p.LoadingCanvas = loadingCanvas);
        return policy;
    }

    /// <summary>The startup logo, built hidden: the consent panel reveals it.</summary>
    public static GameObject Logo(Scene scene, GameObject mainCanvas)
    {
        var canvas = MenuKit.Canvas(scene, "LoadingCanvas", sortOrder: 20);
        MenuKit.Fill(canvas, "Shade", MenuStyle.Ink.WithAlpha(0.35f), blocksPointer: false);
        GoatEmblem.Build(canvas, "Emblem", UiAnchor.Center, new Vector2(0, -120), 1.1f, MenuStyle.Ink, MenuStyle.Gold);
        MenuKit.Label(canvas, "Title", "HORNWICK", UiAnchor.Center, new Vector2(0, 90), new Vector2(900, 96),
            MenuStyle.TitleSize + 8, MenuStyle.Cream, bold: true, outline: true);
        var slider = MenuKit.Slider(canvas, "Slider", UiAnchor.Center, new Vector2(0, 190), new Vector2(620, 26), interactable: false);
        var loading = canvas.CreateChild("loadobj");
        loading.Add<UiRect>(r => r.Stretch());
        MenuKit.Label(loading, "LoadingText", "Loading...", UiAnchor.Center, new Vector2(0, 236), new Vector2(600, 40),
            MenuStyle.BodySize, MenuStyle.Cream);
        MenuKit.Label(canvas, "SkipHint", "Press any key to skip", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(600, 32),
            MenuStyle.SmallSize, MenuStyle.Cream.WithAlpha(0.75f));
        canvas.Add<LogoPresetation>(l =>
        {
            l.mainCanvas = mainCanvas;
            l.loadobj = loading;
            l.Slider = slider.GameObject;
        });
        canvas.SetActive(false);
        return canvas;
    }
}

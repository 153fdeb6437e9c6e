/*
 * Holds the shared colours and sizes of the level interface, which UiKit reads for its default
 * corner radius and its button labels.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Game.Levels.Ui;

/// <summary>The level interface's colours and sizes, so every panel reads as one game.</summary>
public static class HudTheme
{
    /// <summary>
    /// The fourth number is opacity: this panel lets some of the scene show through, while the warm
    /// one is nearly solid.
    /// </summary>
    public static Color PanelDark => new(0.08f, 0.10f, 0.09f, 0.78f);
    public static Color PanelWarm => new(0.24f, 0.16f, 0.09f, 0.94f);
    public static Color PanelEdge => new(0.93f, 0.78f, 0.45f, 1f);
    public static Color Parchment => new(0.97f, 0.92f, 0.80f, 1f);
    public static Color Ink => new(0.20f, 0.13f, 0.07f, 1f);
    public static Color TextLight => new(0.98f, 0.96f, 0.90f, 1f);
    public static Color Gold => new(1f, 0.80f, 0.25f, 1f);
    public static Color ButtonGreen => new(0.30f, 0.62f, 0.25f, 1f);
    public static Color ButtonRed => new(0.74f, 0.24f, 0.18f, 1f);
    public static Color ButtonBlue => new(0.22f, 0.45f, 0.72f, 1f);
    public static Color ButtonAmber => new(0.86f, 0.55f, 0.15f, 1f);
    public static Color Dim => new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Must stay a const, because UiKit.Panel uses it as a default parameter value.
    /// </summary>
    public const float Radius = 14f;
    public const float TitleSize = 40f;
    public const float BodySize = 26f;
    public const float ButtonTextSize = 26f;
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Ui;

/// <summary>
/// The game's one palette and type scale, for the menus and the level's interface alike: warm
/// dark panels with gold and cream, orange and green buttons in the menus, the HUD's clear
/// signal colours for actions in play.
/// </summary>
public static class UiStyle
{
    public static readonly Color Ink = Color.FromHex("#2B2118");
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color Parchment = new(0.97f, 0.92f, 0.80f);
    public static readonly Color Muted = Color.FromHex("#C9B79C");
    public static readonly Color Gold = Color.FromHex("#F6C244");

    /// <summary>Dialogs and boxes that wait for the player.</summary>
    public static readonly Color PanelFill = Color.FromHex("#3B2C22E8");
    public static readonly Color PanelEdge = Color.FromHex("#F2A541");
    /// <summary>See-through panels over play (status, quest targets, notices).</summary>
    public static readonly Color PanelDark = new(0.08f, 0.10f, 0.09f, 0.78f);
    public static readonly Color Dim = Color.FromHex("#000000A0");

    // Menu buttons.
    public static readonly Color Primary = Color.FromHex("#F2A541");
    public static readonly Color Secondary = Color.FromHex("#8FBF5A");
    public static readonly Color Quiet = Color.FromHex("#6D5A4A");
    public static readonly Color Danger = Color.FromHex("#D9534F");

    // Actions in play.
    public static readonly Color Go = new(0.30f, 0.62f, 0.25f);
    public static readonly Color Stop = new(0.74f, 0.24f, 0.18f);
    public static readonly Color Info = new(0.22f, 0.45f, 0.72f);
    public static readonly Color Caution = new(0.86f, 0.55f, 0.15f);

    public const float TitleSize = 72;
    public const float HeadingSize = 40;
    public const float ButtonTextSize = 28;
    public const float LargeBodySize = 26;
    public const float BodySize = 24;
    public const float SmallSize = 20;
    public const float Corner = 14;
}

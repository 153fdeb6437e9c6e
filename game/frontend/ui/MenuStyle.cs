/*
 * Holds the colours and sizes that MenuKit and ButtonLook draw on, so a change here reaches the
 * elements built through them from then on. The values are plain constants with no behaviour.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>The menus' palette and sizes: a warm meadow look shared by every front-end screen.</summary>
public static class MenuStyle
{
    public static readonly Color SkyTop = Color.FromHex("#5FA8D3");
    public static readonly Color SkyLow = Color.FromHex("#BFE3F0");
    public static readonly Color HillFar = Color.FromHex("#7BB662");
    public static readonly Color HillNear = Color.FromHex("#4E8F3A");
    public static readonly Color Ink = Color.FromHex("#2B2118");
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    /// <summary>
    /// The last two of the eight digits are opacity: E8 is 232 of 255, about 91%, and Dim's A0 is
    /// about 63%.
    /// </summary>
    public static readonly Color PanelFill = Color.FromHex("#3B2C22E8");
    public static readonly Color PanelEdge = Color.FromHex("#F2A541");
    public static readonly Color Dim = Color.FromHex("#000000A0");
    public static readonly Color Gold = Color.FromHex("#F6C244");
    public static readonly Color Muted = Color.FromHex("#C9B79C");

    /// <summary>
    /// Button faces, paired with label colours in ButtonLook: Ink on Primary and Secondary, Cream
    /// on the darker Quiet and on Danger.
    /// </summary>
    public static readonly Color Primary = Color.FromHex("#F2A541");
    public static readonly Color Secondary = Color.FromHex("#8FBF5A");
    public static readonly Color Quiet = Color.FromHex("#6D5A4A");
    public static readonly Color Danger = Color.FromHex("#D9534F");

    public const float TitleSize = 72;
    public const float HeadingSize = 40;
    /// <summary>
    /// Must stay a const, because MenuKit.Button uses it as a default argument.
    /// </summary>
    public const float ButtonTextSize = 28;
    public const float BodySize = 24;
    public const float SmallSize = 20;
    public const float Corner = 14;
}

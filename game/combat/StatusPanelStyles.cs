/*
 * Scales three caller-supplied text styles and keeps the results, so repeated calls with the same
 * scale and the same style objects build nothing.
 */
using Hornwick.Engine.UI;

namespace Hornwick.Game.Combat;

/// <summary>The text styles at the interface's scale, made again only when the scale changes.</summary>
internal sealed class StatusPanelStyles
{
    /// <summary>
    /// NaN equals no number, so the first call to For can't match and has to build.
    /// </summary>
    private float _scale = float.NaN;
    private GuiStyle? _levelFrom, _numbersFrom, _noticeFrom;

    public GuiStyle Level { get; private set; } = GuiStyle.Default;
    public GuiStyle Numbers { get; private set; } = GuiStyle.Default;
    public GuiStyle Notice { get; private set; } = GuiStyle.Default;

    public StatusPanelStyles For(float scale, GuiStyle level, GuiStyle numbers, GuiStyle notice)
    {
        // Styles are compared by reference: a caller passing an equal but newly made style each
        // time rebuilds all three.
        if (scale == _scale && ReferenceEquals(level, _levelFrom) && ReferenceEquals(numbers, _numbersFrom) && ReferenceEquals(notice, _noticeFrom)) return this;
        _scale = scale;
        (_levelFrom, _numbersFrom, _noticeFrom) = (level, numbers, notice);
        Level = scale == 1f ? level : level with { FontSize = level.FontSize * scale };
        Numbers = scale == 1f ? numbers : numbers with { FontSize = numbers.FontSize * scale };
        Notice = scale == 1f ? notice : notice with { FontSize = notice.FontSize * scale };
        return this;
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// The floating numbers' text styles, one per size, colour and fade step, made once for the runtime and shared
/// by every number: a fight shows many numbers, and a style built per number (or per fade step) is garbage.
/// </summary>
public sealed class DamageNumberStyles
{
    public const int FadeSteps = 10;

    private readonly Dictionary<(float Size, Color Color, int Step), GuiStyle> _styles = new();

    public static DamageNumberStyles Of(World world) => world.Session.Get<DamageNumberStyles>();

    /// <summary>The style for text of this size and colour at <paramref name="alpha"/> (0..1), in <see cref="FadeSteps"/> steps.</summary>
    public GuiStyle For(float fontSize, Color color, float alpha)
    {
        int step = (int)MathF.Round(Math.Clamp(float.IsNaN(alpha) ? 0 : alpha, 0f, 1f) * FadeSteps);
        var key = (fontSize, color, step);
        if (_styles.TryGetValue(key, out var style)) return style;
        style = new GuiStyle
        {
            FontSize = fontSize,
            Color = new Color(color.R, color.G, color.B, color.A * step / FadeSteps),
            Alignment = TextAnchor.MiddleCenter,
            Bold = true,
            Outline = true,
        };
        _styles[key] = style;
        return style;
    }

    /// <summary>Every fade step's style for text of this size and colour made now, so the fade itself makes none.</summary>
    public void Prepare(float fontSize, Color color)
    {
        for (int step = 0; step <= FadeSteps; step++) For(fontSize, color, step / (float)FadeSteps);
    }

    /// <summary>How many styles exist: stays at one per fade step however many numbers are shown.</summary>
    public int Count => _styles.Count;
}

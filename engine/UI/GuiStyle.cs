using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>How immediate-mode text is drawn; sizes in screen pixels.</summary>
public sealed record GuiStyle
{
    public static GuiStyle Default { get; } = new();

    public float FontSize { get; init; } = 14;
    public Color Color { get; init; } = Color.White;
    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;
    public bool Bold { get; init; }
    public bool Outline { get; init; }
}

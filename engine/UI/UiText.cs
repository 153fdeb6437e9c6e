using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>A text in an element's rectangle. Unlike images it lets the pointer through unless asked.</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";

    /// <summary>Font size in reference units; the painter scales it with the window.</summary>
    public float FontSize { get; set; } = 24;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool Bold { get; set; }
    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    public override bool RaycastTarget { get; set; }
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>A text in an element's rectangle. Unlike images it lets the pointer through unless asked.</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set => Set(ref field, value); } = "";

    /// <summary>Font size in reference units; the painter scales it with the window.</summary>
    public float FontSize { get; set => Set(ref field, value); } = 24;

    public TextAnchor Alignment { get; set => SetChoice(ref field, value); } = TextAnchor.UpperLeft;
    public bool Bold { get; set => Set(ref field, value); }
    public bool Outline { get; set => Set(ref field, value); }
    public Color OutlineColor { get; set => Set(ref field, value); } = Color.Black;

    public override bool RaycastTarget { get; set; }
}

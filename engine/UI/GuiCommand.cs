using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>
/// One recorded immediate-mode drawing, in screen pixels. <see cref="Text"/> is the label or
/// button text, <see cref="Picture"/> the picture name; a bar fills <see cref="Fill"/> of its
/// width in <see cref="Color"/> over <see cref="Background"/>.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind Kind,
    Rect Rect,
    Color Color,
    Color Background,
    string? Text,
    string? Picture,
    float Fill,
    GuiStyle Style,
    SelectableState State);

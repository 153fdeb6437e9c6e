namespace Hornwick.Engine.UI;

/// <summary>How a control looks right now, for the painter.</summary>
public enum SelectableState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

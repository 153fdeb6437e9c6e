namespace Hornwick.Engine.UI;

/// <summary>A step of keyboard or gamepad focus navigation on the screen.</summary>
public enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}

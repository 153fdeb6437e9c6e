using Hornwick.Engine.Core;

namespace Hornwick.Game.Ui;

/// <summary>Marks the control that takes the keyboard/gamepad focus when its canvas comes to the top.</summary>
public sealed class DefaultFocus : Component
{
}

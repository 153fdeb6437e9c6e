using Hornwick.Engine.Core;

namespace Hornwick.Game.Ui;

/// <summary>Marks the control that Esc (or B on a pad) presses while its box is on top: the box's cancel or close.</summary>
public sealed class CancelControl : Component
{
}

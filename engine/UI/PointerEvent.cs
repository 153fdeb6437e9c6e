using System.Numerics;

namespace Hornwick.Engine.UI;

/// <summary>One pointer event as an interface handler receives it: where (screen pixels) and which button.</summary>
public readonly record struct PointerEvent(Vector2 Position, int Button);

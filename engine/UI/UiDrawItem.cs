using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>One element to paint, with its rectangle in screen pixels; items come back-to-front.</summary>
public readonly record struct UiDrawItem(GameObject Element, Rect ScreenRect, Canvas Canvas, int Depth);

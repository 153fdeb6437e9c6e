using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>Something the painter draws in an element's rectangle; a raycast target stops the pointer.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so the element it belongs to).</summary>
    public virtual bool RaycastTarget { get; set; } = true;
}

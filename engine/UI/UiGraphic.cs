using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>Something the painter draws in an element's rectangle; a raycast target stops the pointer.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set => Set(ref field, value); } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so the element it belongs to).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>Stamp of the last change to how it looks (<see cref="UiRevision"/>); setting a value it already has keeps it.</summary>
    public long Revision { get; private set; } = UiRevision.Next();

    protected void Set<T>(ref T field, T value) where T : IEquatable<T>?
    {
        if (UiRevision.Store(ref field, value)) Revision = UiRevision.Next();
    }

    protected void SetChoice<T>(ref T field, T value) where T : struct, Enum
    {
        if (UiRevision.StoreChoice(ref field, value)) Revision = UiRevision.Next();
    }
}

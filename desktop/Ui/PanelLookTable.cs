using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// Every interface object's folded look for this frame, in the order the painter walks them, made by one walk of
/// each canvas: the painter asks a panel's look without walking its subtree again for every panel within it.
/// </summary>
internal sealed class PanelLookTable
{
    private Entry[] _entries = new Entry[256];

    /// <summary>An object's folded look and how many table rows its subtree takes (itself included).</summary>
    public readonly record struct Entry(PanelLook.Folded Look, int Size);

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Folds every child of <paramref name="canvas"/> into the table, after what is there; returns the first child's row.</summary>
    public int AddChildren(GameObject canvas, UiSystem ui)
    {
        int first = Count;
        var children = canvas.Transform.Children;
        for (int i = 0; i < children.Count; i++) PanelLook.Fold(children[i].GameObject, isRoot: false, ui, this);
        return first;
    }

    public ref readonly Entry this[int index] => ref _entries[index];

    internal int Reserve()
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        return Count++;
    }

    internal void Set(int index, PanelLook.Folded look) => _entries[index] = new Entry(look, Count - index);
}

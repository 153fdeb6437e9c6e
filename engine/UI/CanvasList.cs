namespace Hornwick.Engine.UI;

/// <summary>Shown canvases kept in draw order: lower sort order first, equal orders by when they were shown.</summary>
internal sealed class CanvasList
{
    private readonly List<Canvas> _shown = new();

    public List<Canvas> Shown => _shown;

    public void Add(Canvas canvas)
    {
        if (_shown.Contains(canvas)) return;
        int i = _shown.Count;
        while (i > 0 && _shown[i - 1].SortOrder > canvas.SortOrder) i--;
        _shown.Insert(i, canvas);
    }

    public void Remove(Canvas canvas) => _shown.Remove(canvas);

    public void Resort(Canvas canvas)
    {
        Remove(canvas);
        Add(canvas);
    }
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>
/// The root of one interface layer. It covers the whole screen; canvases with a higher
/// <see cref="SortOrder"/> draw over and take the pointer before lower ones.
/// Shown while enabled on an active object.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) World.Ui.Canvases.Resort(this);
        }
    }

    public bool IsShown => IsActiveAndEnabled;

    protected internal override void OnEnable() => World.Ui.Canvases.Add(this);

    protected internal override void OnDisable() => World.Ui.Canvases.Remove(this);
}

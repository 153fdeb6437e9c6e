using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// The controls a player could press right now: shown, with an area on screen, and reached by a
/// press at their centre through the interface's own hit-testing (nothing drawn over them). Looked
/// up only when the monkey decides to click, never every step.
/// </summary>
internal sealed class SoakTargets
{
    private readonly List<UiSelectable> _controls = new();
    private readonly List<IPointerDownHandler> _pressHandlers = new();
    private readonly List<IPointerClickHandler> _clickHandlers = new();
    private readonly List<GameObject> _reachable = new();

    /// <summary>One of the reachable controls, chosen by <paramref name="random"/>; null when none is.</summary>
    public GameObject? Pick(World world, GameRandom random)
    {
        _reachable.Clear();
        _controls.Clear();
        world.Scene.FindComponents(_controls);
        foreach (var c in _controls)
            if (c.Interactable) Consider(world, c.GameObject);
        _pressHandlers.Clear();
        world.Scene.FindComponents(_pressHandlers);
        foreach (var h in _pressHandlers)
            if (h is Component c) Consider(world, c.GameObject);
        _clickHandlers.Clear();
        world.Scene.FindComponents(_clickHandlers);
        foreach (var h in _clickHandlers)
            if (h is Component c) Consider(world, c.GameObject);
        return _reachable.Count == 0 ? null : _reachable[random.Range(0, _reachable.Count)];
    }

    private void Consider(World world, GameObject go)
    {
        if (!UiSystem.IsShown(go)) return;
        var rect = world.Ui.ScreenRectOf(go);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        if (world.Ui.ReachesAtCentre(go, out _)) _reachable.Add(go);
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Autopilot;

/// <summary>
/// What the player sees of the interface and where to click it: a control counts as there only when
/// it is shown, has an area, takes the pointer at its middle and is not covered by something else.
/// </summary>
public sealed class ScreenReader
{
    private readonly World _world;

    public ScreenReader(World world) => _world = world;

    /// <summary>The shown control of that name, if the pointer would reach it at its middle.</summary>
    public bool CanClick(string name, out Vector2 at)
    {
        at = default;
        var go = _world.Scene.Find(name);
        return go != null && CanClick(go, out at);
    }

    public bool CanClick(GameObject go, out Vector2 at)
    {
        at = default;
        if (!UiSystem.IsShown(go)) return false;
        var rect = _world.Ui.ScreenRectOf(go);
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        at = rect.Center;
        var hit = _world.Ui.HitTest(at);
        if (hit == null || !hit.Transform.IsChildOf(go.Transform)) return false;
        var receiver = _world.Ui.TargetAt(at);
        if (receiver != null && !go.Transform.IsChildOf(receiver.Transform)) return false;
        return go.GetComponent<UiSelectable>() is not { } s || s.Interactable && s.IsActiveAndEnabled;
    }

    /// <summary>Shown on screen (whether or not it could be clicked now).</summary>
    public bool Shown(string name) => _world.Scene.Find(name) is { } go && UiSystem.IsShown(go);

    /// <summary>Click the control if it can be clicked now; true when the click went out (and the log says so).</summary>
    public bool Click(PilotInput input, string name)
    {
        if (input.Clicking || !CanClick(name, out var at)) return false;
        input.Click(at);
        _world.Log.Write("Autopilot clicks " + name);
        return true;
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Testing;

/// <summary>Operating interface elements by name, through the same hit-testing the pointer uses.</summary>
public sealed partial class TestWorld
{
    /// <summary>Press on the element's centre for one frame and release on the next.</summary>
    public TestWorld Click(string objectName)
    {
        var target = Reach(objectName, mustBeUsable: true);
        MovePointer(World.Ui.ScreenRectOf(target).Center).PointerDown().Step();
        return PointerUp().Step();
    }

    /// <summary>Move the pointer over the element's centre and run a frame (hovering, no press).</summary>
    public TestWorld PointerOver(string objectName)
    {
        var target = Reach(objectName, mustBeUsable: false);
        return MovePointer(World.Ui.ScreenRectOf(target).Center).Step();
    }

    /// <summary>Press on the element's centre and keep holding (release with <see cref="PointerUp"/>).</summary>
    public TestWorld PressOn(string objectName)
    {
        var target = Reach(objectName, mustBeUsable: true);
        return MovePointer(World.Ui.ScreenRectOf(target).Center).PointerDown().Step();
    }

    /// <summary>Whether the pointer would reach the element now (shown, uncovered), without failing.</summary>
    public bool IsReachable(string objectName)
    {
        var go = Scene.Find(objectName);
        return go != null && UiSystem.IsShown(go) && World.Ui.ReachesAtCentre(go, out _);
    }

    private GameObject Reach(string name, bool mustBeUsable)
    {
        var go = Scene.Find(name);
        if (go == null)
        {
            var hidden = Scene.FindIncludingInactive(name);
            throw new TestWorldException(hidden == null
                ? $"No interface object named \"{name}\" in scene \"{Scene.Name}\"."
                : $"\"{name}\" is hidden (inactive) in scene \"{Scene.Name}\".");
        }
        if (UiSystem.CanvasOf(go) is not { } canvas)
            throw new TestWorldException($"\"{name}\" is not under a canvas.");
        if (!canvas.IsShown)
            throw new TestWorldException($"\"{name}\" is on canvas \"{canvas.Name}\", which is not shown.");
        var rect = World.Ui.ScreenRectOf(go);
        if (rect.Width <= 0 || rect.Height <= 0)
            throw new TestWorldException($"\"{name}\" has no area on screen ({rect}).");
        if (!World.Ui.ReachesAtCentre(go, out var hit))
            throw new TestWorldException(hit == null
                ? $"\"{name}\" does not take the pointer at its centre {rect.Center} (no raycast target)."
                : $"\"{name}\" is covered by \"{hit.Name}\" at its centre {rect.Center}.");
        if (mustBeUsable && go.GetComponent<UiSelectable>() is { } s && (!s.Interactable || !s.IsActiveAndEnabled))
            throw new TestWorldException($"\"{name}\" is not interactable.");
        return go;
    }
}

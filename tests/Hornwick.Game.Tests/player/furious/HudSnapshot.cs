using Hornwick.Engine.Rendering;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Furious;

/// <summary>What a furious attack touches and must give back: the HUD pieces, the cameras and the time scale.</summary>
internal readonly record struct HudSnapshot(
    bool Hud, bool Button, bool Label, bool Controls, bool Stick, bool Markers, bool Bite,
    bool MainCamera, bool ActionCamera, bool Blur, string? Drawing, float TimeScale, bool PointerLocked)
{
    public static HudSnapshot Take(TestWorld w) => new(
        Shown(w, "HUDCanvas"), Shown(w, "FuriousButton"), Shown(w, "FuriousText"), Shown(w, "TouchControls"),
        Shown(w, "Move_Turn_Joystick1"), w.Scene.Objects.Any(o => o.Name.StartsWith("FuriousMarker", StringComparison.Ordinal) && !o.IsDestroyed),
        Shown(w, "FuriousBite"), Shown(w, "MainCamera"), Shown(w, "ActionCamera"),
        w.Find("MainCamera").GetComponent<MotionBlur>()!.IsActiveAndEnabled, Camera.Current(w.World)?.GameObject.Name,
        w.World.Time.TimeScale, w.Host.PointerLocked);

    // Missing counts as not shown: the goat's own pieces go with the goat when it dies.
    private static bool Shown(TestWorld w, string name) => w.Scene.FindIncludingInactive(name) is { ActiveInHierarchy: true };
}

using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Hud;

/// <summary>
/// On an in-play canvas (the HUD's buttons, the goat's bars and on-screen controls): while a window
/// over play is up (the pause window, settings, the full map, a box, an advert card) the canvas is
/// neither drawn nor pressed, so no round button stands beside the window looking usable. Its
/// objects stay as they are; the canvas comes back as the window goes.
/// </summary>
public sealed class HiddenUnderWindows : Component
{
    private Canvas? _canvas;

    protected override void Start() => _canvas = GetComponent<Canvas>();

    protected override void LateUpdate()
    {
        if (_canvas != null) _canvas.Enabled = !PressClaims.Of(World).HoldsAll;
    }
}

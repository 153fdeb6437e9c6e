using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Hud;

/// <summary>
/// On an in-play canvas (the HUD's buttons, the goat's bars and on-screen controls): while a window
/// covers play (the pause window, settings, the full map, a box, an advert card) the canvas is
/// neither drawn nor pressed, so no round button stands beside the window looking usable. Its
/// objects stay as they are; the canvas comes back in the moment the window goes.
/// </summary>
public sealed class HiddenUnderWindows : Component, IPlayCoverWatcher
{
    private Canvas? _canvas;

    protected override void OnEnable()
    {
        _canvas = GetComponent<Canvas>();
        var claims = PressClaims.Of(World);
        claims.Watch(this);
        PlayCovered(claims.CoversPlay);
    }

    protected override void OnDisable() => PressClaims.Of(World).Unwatch(this);

    public void PlayCovered(bool covered)
    {
        if (_canvas != null) _canvas.Enabled = !covered;
    }

    // An advert card comes and goes without a claim of its own.
    protected override void LateUpdate() => PlayCovered(PressClaims.Of(World).CoversPlay);
}

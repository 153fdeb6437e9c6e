using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Hud.Map;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// When the world may run at another speed than 1, read from what is on screen: the level's pause window
/// or its full map (which slows the world as the pause window does), a box waiting for the player's
/// answer (the success box, a notice, a question, the consent), or an advert card hold it as they like;
/// the furious strike may slow it to half. Otherwise it is 1. The level's parts are found once per scene.
/// </summary>
internal sealed class TimeScaleRule
{
    private readonly List<FuriousAttack> _furious = new();
    private Scene? _scene;
    private GUIFunctions? _hud;
    private ValleyMap? _map;

    /// <summary>Null when the time scale is one the screen allows, else why not.</summary>
    public string? Problem(World world)
    {
        float scale = world.Time.TimeScale;
        if (scale == 1) return null;
        if (!ReferenceEquals(_scene, world.Scene)) Refresh(world.Scene);
        if (_hud is { } hud && (hud.PauseWindowOpen || hud.pauseWindow is { } w && UiSystem.IsShown(w))) return null;
        if (_map is { IsOpen: true }) return null;
        var ads = AdServices.Of(world);
        if (ads.AnswerBoxShown || ads.CardsShowing > 0 || AdOnScreen.Showing(world)) return null;
        if (scale == FuriousAttack.StrikeTimeScale)
            foreach (var f in _furious)
                if (f.Phase == FuriousPhase.Striking) return null;
        return $"time scale {scale} in scene \"{world.Scene.Name}\" with no pause window, map, box or advert card up" +
            (_furious.Count > 0 ? $" (furious attack: {string.Join(", ", _furious.Select(f => f.Phase))})" : "");
    }

    private void Refresh(Scene scene)
    {
        _scene = scene;
        _hud = scene.FindComponent<GUIFunctions>(includeInactive: true);
        _map = scene.FindComponent<ValleyMap>(includeInactive: true);
        _furious.Clear();
        scene.FindComponents(_furious, includeInactive: true);
    }
}

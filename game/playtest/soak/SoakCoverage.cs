using Hornwick.Engine.Core;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// What the monkey got the game to do, counted as it begins: scene switches, the pause window, boxes
/// waiting for an answer, advert cards, the goat's deaths and quests won. The figures say how much of
/// the game a soak went through. The level's parts are found once per scene.
/// </summary>
public sealed class SoakCoverage
{
    private Scene? _scene;
    private GUIFunctions? _hud;
    private QuestManager? _quests;
    private bool _paused, _boxed, _carded, _dead, _won;

    public int SceneSwitches { get; private set; }
    public int Pauses { get; private set; }
    public int Boxes { get; private set; }
    public int Cards { get; private set; }
    public int Deaths { get; private set; }
    public int Wins { get; private set; }

    public void AfterStep(World world)
    {
        if (!ReferenceEquals(_scene, world.Scene))
        {
            if (_scene != null) SceneSwitches++;
            _scene = world.Scene;
            _hud = _scene.FindComponent<GUIFunctions>(includeInactive: true);
            _quests = _scene.FindComponent<QuestManager>(includeInactive: true);
        }
        var ads = AdServices.Of(world);
        Pauses += Began(ref _paused, _hud is { PauseWindowOpen: true });
        Boxes += Began(ref _boxed, ads.AnswerBoxShown);
        Cards += Began(ref _carded, ads.CardsShowing > 0);
        Deaths += Began(ref _dead, _quests is { death: true });
        Wins += Began(ref _won, _quests is { celebrate: true });
    }

    private static int Began(ref bool was, bool now)
    {
        int began = now && !was ? 1 : 0;
        was = now;
        return began;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Engine.UI;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Levels;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Quests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AdTests;

/// <summary>
/// A scripted player for long runs of the real game with the house adverts: from a fresh install
/// it accepts the consent, goes through the menus into the campaign and plays round after round.
/// Each round is one of: walk into the nearest fighting animal and let it kill the goat (a real
/// fight, the goat never strikes back), restart from the pause window, win the quest by play (the
/// autopilot's frames), or leave to the menu and come back. Everything goes through the input frame: clicks by hit-testing,
/// keys held and released. Cards are closed with Esc once their count is over, as a player would.
/// </summary>
internal sealed class CampaignPlayer
{
    public enum Round { Die, Restart, Win, ToMenu }

    private static readonly Round[] Plan = [Round.Die, Round.Die, Round.Restart, Round.Die, Round.Die, Round.ToMenu, Round.Die, Round.Win];
    private const double GiveUpDying = 150; // seconds walking into a quest's animals before the round is won instead

    private readonly TestWorld _w;
    private readonly Pilot _pilot;
    private readonly HashSet<HouseAdCard> _seenCards = [];
    private int _round;
    private double _roundStarted = -1;
    private QuestManager? _level;
    private bool _deathNoted;
    private Vector3? _target;
    private int _steerFrame;

    public CampaignPlayer()
    {
        _w = new TestWorld(new WorldOptions { Store = new MemoryProgressStore(), Scenes = GameScenes.CreateRegistry() });
        _pilot = Pilot.SwitchOn(_w.World);
        _w.World.LoadScene("MainMenu");
        _w.Step();
    }

    public TestWorld World => _w;
    public double Now => _w.World.Time.UnscaledTimeAsDouble;

    /// <summary>When each card went up, in unscaled seconds.</summary>
    public List<double> Cards { get; } = [];
    public List<double> Deaths { get; } = [];
    public List<double> Restarts { get; } = [];
    public int Wins { get; private set; }
    public int MenuVisits { get; private set; }

    public void PlayFor(double seconds)
    {
        double end = Now + seconds;
        while (Now < end) Tick();
    }

    private void Tick()
    {
        if (CardOnScreen() is { } card)
        {
            if (_seenCards.Add(card)) Cards.Add(Now);
            ReleaseMovement();
            if (card.Remaining <= 0) _w.Tap(Key.Escape);
            else _w.Step();
            return;
        }
        switch (_w.Scene.Name)
        {
            case "MainMenu": Menu(); break;
            case "Modes": ClickWhenReady("Career"); break;
            case "InAppPurchase": ClickWhenReady("Play"); break;
            case "MainScene": Level(); break;
            default: _w.Step(); break;
        }
    }

    private HouseAdCard? CardOnScreen() =>
        _w.Scene.FindComponent<HouseAdCard>() is { } card && !card.GameObject.IsDestroyed &&
        card.GetComponent<Canvas>() is { IsShown: true } ? card : null;

    private void Menu()
    {
        if (ClickIfReachable("Accept") || ClickIfReachable("Play")) return;
        _w.Step();
    }

    private void Level()
    {
        var quests = _w.Scene.FindComponent<QuestManager>();
        if (quests != _level)
        {
            _level = quests;
            _deathNoted = false;
            _roundStarted = -1;
            _target = null;
            ReleaseMovement();
        }
        if (quests == null)
        {
            _w.Step();
            return;
        }
        if (quests.death)
        {
            if (!_deathNoted)
            {
                Deaths.Add(Now);
                if (Plan[_round % Plan.Length] == Round.Die) _round++;
            }
            _deathNoted = true;
            ReleaseMovement();
            _w.Step();
            return;
        }
        if (ClickIfReachable("SkipTutorial") || ClickIfReachable("InfoBoxOk") || ClickIfReachable("DialogOk") ||
            ClickIfReachable("RateClose") || ClickIfReachable("QuestInfoClose"))
            return;
        if (ClickIfReachable("NextQuestButton"))
        {
            Wins++;
            _round++;
            return;
        }
        var round = Plan[_round % Plan.Length];
        if (round == Round.Restart && ClickIfReachable("RestartButton"))
        {
            Restarts.Add(Now);
            _round++;
            return;
        }
        if (round == Round.ToMenu && ClickIfReachable("ExitButton"))
        {
            MenuVisits++;
            _round++;
            return;
        }
        if (!quests.startQuest || _w.World.Time.TimeScale != 1)
        {
            _w.Step();
            return;
        }
        if (_roundStarted < 0) _roundStarted = Now;
        PlayRound(round);
    }

    private void PlayRound(Round round)
    {
        double into = Now - _roundStarted;
        switch (round)
        {
            case Round.Die when into < GiveUpDying:
                WalkIntoTheFight();
                break;
            case Round.Restart or Round.ToMenu when into > 3:
                ReleaseMovement();
                _w.Tap(Key.Escape); // the pause window; its button is pressed on the next turn
                break;
            case Round.Die or Round.Win when into > 3:
                ReleaseMovement();
                _w.Input.CopyFrom(_pilot.Frame); // played to the win; the success box follows
                _w.Step();
                _w.Input.Clear();
                break;
            default:
                _w.Step();
                break;
        }
    }

    /// <summary>Turn towards the nearest fighting animal and walk up to it, then stand and take the bites.</summary>
    private void WalkIntoTheFight()
    {
        var goat = _w.Scene.FindWithTag("Player");
        if (goat == null)
        {
            _w.Step();
            return;
        }
        if (_target == null || ++_steerFrame % 30 == 0) _target = NearestEnemy(goat.Transform.Position);
        if (_target is not { } target)
        {
            ReleaseMovement();
            _w.Step();
            return;
        }
        var g = goat.Transform;
        var to = target - g.Position;
        to.Y = 0;
        var forward = Vector3.Transform(Vector3.UnitZ, g.Rotation);
        forward.Y = 0;
        float angle = MathF.Atan2(forward.X * to.Z - forward.Z * to.X, Vector3.Dot(forward, to));
        _w.Input.Set(Key.A, angle > 0.15f);
        _w.Input.Set(Key.D, angle < -0.15f);
        _w.Input.Set(Key.W, to.Length() > 2.5f && MathF.Abs(angle) < 0.8f);
        _w.Step();
    }

    private Vector3? NearestEnemy(Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var e in _w.Scene.FindAllWithTag("Enemy"))
        {
            if (!e.ActiveInHierarchy) continue;
            float d = Vector3.Distance(e.Transform.Position, from);
            if (d < bestDistance) (best, bestDistance) = (e.Transform.Position, d);
        }
        return best;
    }

    private void ReleaseMovement()
    {
        _w.Input.Set(Key.A, false);
        _w.Input.Set(Key.D, false);
        _w.Input.Set(Key.W, false);
    }

    private void ClickWhenReady(string name)
    {
        if (!ClickIfReachable(name)) _w.Step();
    }

    private bool ClickIfReachable(string name)
    {
        if (!_w.IsReachable(name)) return false;
        if (_w.Scene.Find(name)?.GetComponent<UiSelectable>() is { Interactable: false }) return false;
        _w.Click(name);
        return true;
    }
}

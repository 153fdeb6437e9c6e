using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Autopilot.Errands;
using Hornwick.Game.Autopilot.Fighting;
using Hornwick.Game.Autopilot.Navigation;
using Hornwick.Game.Combat;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Autopilot;

/// <summary>
/// Plays one load of the level: clicks the boxes away, then works through the running quest's
/// errands, fighting whatever comes for the goat on the way. Built when a level starts; reads the
/// level as a player sees it and answers with one input frame per step.
/// </summary>
public sealed partial class LevelPilot
{
    /// <summary>A fighter this close that is after the goat is fought before anything else.</summary>
    public const float ThreatRange = 7f;
    private const float RepickSeconds = 1f;
    /// <summary>Closer than this to a fighter it hunts, the goat walks in and keeps its stamina for rolls.</summary>
    private const float KeepBreathRange = 30f;

    private readonly World _world;
    private readonly ScreenReader _screen;
    private readonly Dismissals _dismissals;
    private readonly QuestView _quest;
    private readonly GoatView _goat;
    private readonly ErrandPicker _picker = new();
    private readonly Navigator _navigator;
    private readonly Fighter _fighter;
    private readonly Threats _threats;
    private readonly Dodger _dodger;
    private readonly Stride _stride;
    private float _pickedAt = float.NegativeInfinity;

    public LevelPilot(World world, QuestManager manager, GameObject goat)
    {
        _world = world;
        _screen = new ScreenReader(world);
        _dismissals = new Dismissals(_screen);
        _quest = new QuestView(world.Scene, manager);
        _goat = new GoatView(goat);
        var ground = world.Scene.FindComponent<TerrainCollider>()!.Field!;
        var grid = new WalkGrid(world.Scene, ground, goat, _goat.Capsule?.SlopeLimit ?? 45f);
        var stride = _stride = new Stride();
        _navigator = new Navigator(new PathFinder(grid), stride);
        _threats = new Threats(world.Scene);
        _fighter = new Fighter(_navigator, _threats, stride);
        _dodger = new Dodger(_threats);
    }

    /// <summary>The errand under way, if any.</summary>
    public Errand? Errand { get; private set; }

    public GoatView Goat => _goat;
    public QuestView Quest => _quest;

    /// <summary>What the pilot did in its last step, in a word.</summary>
    public string Doing { get; private set; } = "";

    public void Step(PilotInput input)
    {
        Doing = "clicking";
        if (input.Clicking) return;
        if (_dismissals.Step(input)) return;
        Doing = "watching";
        if (!InPlay()) return;
        _threats.Look(_goat);
        _stride.Fighting = _threats.Near.Count > 0 || HuntedNow() is { } prey && prey.GetComponent<AIsetC>() != null && _goat.FlatDistance(prey.Transform.Position) < KeepBreathRange;
        Doing = "dodging";
        if (_dodger.Step(input, _goat)) return;
        var threat = _threats.Nearest(_goat, ThreatRange);
        if ((threat ?? HuntedNow()) is { } foe && Furious(input, foe))
        {
            Doing = "furious";
            return;
        }
        if (threat != null)
        {
            Doing = "fighting";
            _fighter.Engage(input, _goat, threat);
            return;
        }
        WatchProgress();
        if (Errand == null || !Errand.Stands || _goat.Time - _pickedAt > RepickSeconds || _goat.Time < _pickedAt) Repick();
        Doing = Errand == null ? "idle" : "errand";
        if (Errand != null) Run(input, Errand);
    }

    // The goat is ours to move: a quest runs, its interface is up and no furious attack has the controls.
    private bool InPlay()
    {
        if (!_quest.Running || !_goat.Alive) return false;
        if (_quest.Manager.canvas is { ActiveInHierarchy: false }) return false;
        if (_dismissals.AnyShown()) return false;
        return _goat.Furious is not { Phase: FuriousPhase.Charging or FuriousPhase.Striking };
    }

    // An errand under way is kept for another of its kind unless that one is much nearer: a goat that
    // changes its mind with every step gets nowhere.
    private bool Keeps(Errand? next)
    {
        if (Errand is not { Stands: true } now || next == null || next.Kind != now.Kind || next.Target != now.Target) return false;
        if (!_picker.StillWanted(_quest, now)) return false;
        float current = _goat.FlatDistance(now.Place.Transform.Position), other = _goat.FlatDistance(next.Place.Transform.Position);
        return other > current * 0.6f - 1f;
    }

    private void Repick()
    {
        var next = _picker.Pick(_quest, _goat.Position, _givenUp.Count == 0 ? null : GivenUp) ?? _picker.Pick(_quest, _goat.Position);
        _pickedAt = _goat.Time;
        if (next == Errand || Keeps(next)) return;
        if (next == null ? Errand != null : !next.SamePlace(Errand)) _navigator.Reset();
        Errand = next;
        if (next != null) _world.Log.Write("Autopilot: " + next);
    }
}

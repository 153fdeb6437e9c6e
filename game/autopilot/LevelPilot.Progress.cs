using Hornwick.Engine.Core;

namespace Hornwick.Game.Autopilot;

// A player who gets nowhere with one animal or spot for a long while tries another for a time.
// Getting nearer the errand's place counts as getting somewhere.
public sealed partial class LevelPilot
{
    /// <summary>With no target counted for this long on one errand, its place is left alone for <see cref="RestSeconds"/>.</summary>
    public const float GiveUpSeconds = 40f;
    public const float RestSeconds = 30f;

    // Places in the life they were given up in: an animal that died and came back as a herd's new one is not given up.
    private readonly Dictionary<ObjectLife, float> _givenUp = new();
    private readonly List<ObjectLife> _rested = new();
    private long _progressMark = -1;
    private float _progressAt;
    private float _nearest = float.MaxValue;
    private ObjectLife _nearestTo;

    private bool GivenUp(GameObject place) => _givenUp.TryGetValue(new ObjectLife(place), out float until) && _goat.Time < until;

    private void WatchProgress()
    {
        long mark = _quest.Manager.CountObject;
        foreach (int left in _quest.Manager.Amount) mark = mark * 31 + left;
        float now = _goat.Time;
        if (mark != _progressMark || now < _progressAt || Nearer())
        {
            _progressMark = mark;
            _progressAt = now;
            return;
        }
        if (now - _progressAt < GiveUpSeconds || Errand == null) return;
        _world.Log.Write($"Autopilot: no progress for {GiveUpSeconds:0} s on {Errand} (goat at {_goat.Position}); trying elsewhere for a while");
        _givenUp[new ObjectLife(Errand.Place)] = now + RestSeconds;
        Errand = null;
        _navigator.Reset();
        _progressAt = now;
        Forget(now);
    }

    private bool Nearer()
    {
        if (Errand == null) return false;
        float d = _goat.FlatDistance(Errand.Place.Transform.Position);
        if (!_nearestTo.Is(Errand.Place))
        {
            _nearestTo = new ObjectLife(Errand.Place);
            _nearest = d;
            return true;
        }
        if (d > _nearest - 3f) return false;
        _nearest = d;
        return true;
    }

    private void Forget(float now)
    {
        _rested.Clear();
        foreach (var (place, until) in _givenUp)
            if (until <= now || !place.Alive) _rested.Add(place);
        foreach (var place in _rested) _givenUp.Remove(place);
    }
}

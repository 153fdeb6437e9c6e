using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Autopilot.Errands;

/// <summary>
/// Chooses the next errand for the running quest: first the targets finished by reports, nearest
/// place first; the deeds (a sleep, a journey's end) last, since they count only once the rest is done.
/// A target finished by a counter (broken wood) is served by the objects the counter counts.
/// </summary>
public sealed class ErrandPicker
{
    private readonly List<TargetSource> _sources = new();
    private readonly List<Collider> _colliders = new();
    private Func<GameObject, bool>? _skip;

    /// <summary>The next errand; places <paramref name="skip"/> names are passed over.</summary>
    public Errand? Pick(QuestView quest, Vector3 from, Func<GameObject, bool>? skip = null)
    {
        _skip = skip;
        Errand? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < quest.TargetCount; i++)
        {
            var target = quest.Target(i);
            if (target.Step != QuestStep.Report || quest.Left(i) <= 0) continue;
            var errand = ForReport(quest, target, from, out float distance);
            if (errand != null && distance < bestDistance) (best, bestDistance) = (errand, distance);
        }
        if (best != null) return best;
        for (int i = 0; i < quest.TargetCount; i++)
        {
            var target = quest.Target(i);
            if (target.Step == QuestStep.Report) continue;
            var place = Nearest(quest, target, from, out _);
            if (place != null) return new Errand(target.Step == QuestStep.Sleep ? ErrandKind.Sleep : ErrandKind.Visit, place, target.Name);
        }
        return null;
    }

    private Errand? ForReport(QuestView quest, QuestTarget target, Vector3 from, out float distance)
    {
        distance = float.MaxValue;
        quest.Sources(target, _sources);
        GameObject? counter = null, waitAt = null, best = null;
        foreach (var s in _sources)
        {
            var place = s.Place;
            if (place.GetComponent<QuestManager>() != null) { counter = place; continue; }
            if (_skip?.Invoke(place) == true) continue;
            if (!IsAnimal(place) && !HasVolume(place))
            {
                waitAt ??= place; // a place where the next one appears; the list keeps the order they come in
                continue;
            }
            float d = Vector3.Distance(place.Transform.Position, from);
            if (d < distance) (best, distance) = (place, d);
        }
        if (best != null) return new Errand(IsAnimal(best) ? ErrandKind.Hunt : ErrandKind.Visit, best, target.Name);
        if (counter != null)
        {
            var piece = Nearest(quest, new QuestTarget(QuestManager.CountedName, QuestStep.Report), from, out distance);
            return piece == null ? null : new Errand(ErrandKind.Break, piece, target.Name);
        }
        if (waitAt == null) return null;
        distance = Vector3.Distance(waitAt.Transform.Position, from);
        return new Errand(ErrandKind.Wait, waitAt, target.Name);
    }

    private GameObject? Nearest(QuestView quest, QuestTarget target, Vector3 from, out float distance)
    {
        quest.Sources(target, _sources);
        GameObject? best = null;
        distance = float.MaxValue;
        foreach (var s in _sources)
        {
            if (_skip?.Invoke(s.Place) == true) continue;
            float d = Vector3.Distance(s.Place.Transform.Position, from);
            if (d < distance) (best, distance) = (s.Place, d);
        }
        return best;
    }

    /// <summary>The errand's place can still finish a target the quest asks for.</summary>
    public bool StillWanted(QuestView quest, Errand errand)
    {
        var target = errand.Kind == ErrandKind.Break ? new QuestTarget(QuestManager.CountedName, QuestStep.Report) : FindTarget(quest, errand.Target);
        if (target is not { } t) return false;
        quest.Sources(t, _sources);
        foreach (var s in _sources)
            if (s.Place == errand.Place) return true;
        return false;
    }

    private static QuestTarget? FindTarget(QuestView quest, string name)
    {
        for (int i = 0; i < quest.TargetCount; i++)
            if (quest.Target(i).Name == name && (quest.Left(i) > 0 || quest.Target(i).Step != QuestStep.Report)) return quest.Target(i);
        return null;
    }

    public static bool IsAnimal(GameObject place) => place.GetComponent<StatusC>() != null;

    private bool HasVolume(GameObject place)
    {
        _colliders.Clear();
        place.GetComponentsInChildren(_colliders);
        foreach (var c in _colliders)
            if (c.IsTrigger) return true;
        return false;
    }
}

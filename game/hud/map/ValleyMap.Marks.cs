using System.Globalization;
using System.Numerics;
using System.Text;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud.Map;

/// <summary>A mark on the map that stands where its object is, shown only while the object is in the level.</summary>
public sealed record MapMark(GameObject Target, UiRect Mark);

// What the map shows over the ground: the family and homes where they are, a ring on every goal, the nearest
// goal marked apart, and the quest's targets written out beside the map.
public sealed partial class ValleyMap
{
    public const float TextsEverySeconds = 1f;

    public List<MapMark> marks = [];
    public List<UiRect> goalRings = [];
    public UiRect? nearestRing;
    public UiText? nearestLabel;
    /// <summary>The goat's arrow, turned the way the goat faces (the picture points right at 0°, north is up).</summary>
    public UiImage? goatMark;
    public UiText? questTitle;
    public UiText? questStatement;
    public UiText? targetLines;

    private float _textsAt = float.NegativeInfinity;

    /// <summary>How many goal rings stand on the map now.</summary>
    public int GoalRingsShown { get; private set; }

    /// <summary>The goal the nearest-goal ring stands on, if any.</summary>
    public QuestGoal? NearestGoal { get; private set; }

    private Vector2 MapSize => view?.GetComponent<UiRect>()?.SizeDelta ?? Vector2.One;

    private void PlaceMarks()
    {
        if (view == null) return;
        var size = MapSize;
        foreach (var m in marks)
        {
            bool here = !m.Target.IsDestroyed && m.Target.ActiveInHierarchy;
            m.Mark.GameObject.SetActive(here);
            if (here) m.Mark.AnchoredPosition = view.ToElement(m.Target.Transform.Position, size);
        }
        if (goatMark != null && goat != null) goatMark.Rotation = goat.Transform.EulerAngles.Y - 90f;
        var goals = _goals?.Goals;
        int shown = 0;
        if (goals != null)
            for (int i = 0; i < goals.Count && shown < goalRings.Count; i++)
            {
                var place = goals[i].Place;
                if (place.IsDestroyed || !place.ActiveInHierarchy) continue;
                goalRings[shown].GameObject.SetActive(true);
                goalRings[shown++].AnchoredPosition = view.ToElement(place.Transform.Position, size);
            }
        for (int i = shown; i < goalRings.Count; i++) goalRings[i].GameObject.SetActive(false);
        GoalRingsShown = shown;
        NearestGoal = goat == null ? null : _goals?.Nearest(goat.Transform.Position);
        nearestRing?.GameObject.SetActive(NearestGoal != null);
        if (nearestRing != null && NearestGoal is { } nearest) nearestRing.AnchoredPosition = view.ToElement(nearest.Place.Transform.Position, size);
    }

    /// <summary>The quest's name, its statement and every target with what is left and how far its nearest place is.</summary>
    private void WriteTexts()
    {
        _textsAt = Time.UnscaledTime;
        var q = _quests;
        var catalogue = GetComponent<Quests.Quests>();
        bool running = q is { startQuest: true } && catalogue != null && q.questId >= 0 && q.questId < catalogue.allQuests.Count;
        if (!running)
        {
            SetText(questTitle, "Free roam");
            SetText(questStatement, "No quest is running. The valley is yours to explore.");
            SetText(targetLines, "");
            return;
        }
        if (nearestLabel != null && NearestGoal is { } nearest && goat != null)
            nearestLabel.Text = (_goals?.TargetName(nearest.Target) ?? "") + "  "
                + DistanceTexts.Of(World).Of(QuestGoals.GroundDistance(goat.Transform.Position, nearest.Place.Transform.Position));
        var record = catalogue!.allQuests[q!.questId];
        SetText(questTitle, "Quest " + (q.questId + 1).ToString(CultureInfo.InvariantCulture) + " · " + record.name);
        SetText(questStatement, record.statement ?? "");
        SetText(targetLines, TargetLines(q));
    }

    private string TargetLines(QuestManager q)
    {
        var text = new StringBuilder();
        var steps = q.Rules.Steps;
        for (int j = 0; j < q.target.Count && j < q.Amount.Count; j++)
        {
            var step = j < steps.Count ? steps[j] : QuestStep.Report;
            var name = _goals?.TargetName(j) ?? q.target[j];
            text.Append(name).Append(":  ");
            if (step == QuestStep.Report && q.Amount[j] <= 0) text.Append("done");
            else
            {
                if (step == QuestStep.Report) text.Append(Left(q, j).ToString(CultureInfo.InvariantCulture)).Append(" to go");
                else text.Append(step == QuestStep.Sleep ? "sleep at home" : "reach the marked place");
                float nearest = NearestOf(j);
                text.Append(float.IsFinite(nearest) ? " · nearest " + DistanceTexts.Of(World).Of(nearest) : step == QuestStep.Report ? "" : " (last)");
            }
            text.Append('\n');
        }
        return text.ToString().TrimEnd();
    }

    // A quest won by a count of broken objects asks for one "Success"; the player is told the count still to break.
    private static int Left(QuestManager q, int target) =>
        q.target[target] == "Success" && q.Rules.ObjectCounter > 0 ? Math.Max(1, q.Rules.ObjectCounter - q.CountObject) : q.Amount[target];

    private float NearestOf(int target)
    {
        var goals = _goals?.Goals;
        float best = float.PositiveInfinity;
        if (goals == null || goat == null) return best;
        foreach (var g in goals)
            if (g.Target == target && !g.Place.IsDestroyed && g.Place.ActiveInHierarchy)
                best = MathF.Min(best, QuestGoals.GroundDistance(goat.Transform.Position, g.Place.Transform.Position));
        return best;
    }

    private static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}

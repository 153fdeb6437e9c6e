using System.Numerics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Game.Quests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests;

/// <summary>Each quest as a player meets it: its flight shows its targets, and they are near or marked on the minimap.</summary>
public sealed class QuestPlacesTests
{
    /// <summary>At the flight's end a target is in view when it is this close to the middle of the picture...</summary>
    private const float InViewDegrees = 25f;

    /// <summary>...and near enough to be made out.</summary>
    private const float InViewMetres = 45f;

    /// <summary>A pinned marker this close to a target marks where it is.</summary>
    private const float MarkedWithin = 10f;

    public static TheoryData<int> EveryQuest => DataCheckTests.EveryQuest;

    [Theory]
    [MemberData(nameof(EveryQuest))]
    public void Every_quests_targets_start_within_the_minimaps_reach_or_are_pinned_to_its_edge(int quest)
    {
        var w = Level.Start(quest);
        var design = w.Get<LevelManifest>().Design;
        float reach = w.Get<MinimapCamera>().Range;
        var start = Flat(w.Find("Player").Transform.Position);

        foreach (var (target, amount, sources) in Targets(w, design, quest))
        {
            if (sources.Count == 0) continue; // pending: the data check holds it to its list
            if (sources.Any(s => Pinned(s.Place))) continue;
            var nearest = sources.Select(s => Vector3.Distance(Flat(s.Place.Transform.Position), start)).Order().ToList();
            float needed = nearest[Math.Min(Math.Max(amount, 1), nearest.Count) - 1];
            Assert.True(needed <= reach, $"quest {quest}: \"{target.Name}\" x{amount} needs a walk of {needed:0} m, the minimap shows {reach:0} m and nothing pins it");
        }
    }

    [Theory]
    [MemberData(nameof(EveryQuest))]
    public void Every_quests_flight_ends_looking_at_its_targets(int quest)
    {
        var w = Level.Start(quest);
        var design = w.Get<LevelManifest>().Design;
        var targets = Targets(w, design, quest);
        if (design.Rules.For(quest).Flight == null)
        {
            Assert.True(w.Shown("InfoBox"), "a quest without a flight opens on its statement");
            return;
        }
        w.StepSeconds(QuestManager.CutsceneSeconds - 0.5f);
        var camera = w.Find("CutSceneCam").Transform;

        for (int j = 0; j < targets.Count; j++)
        {
            var (target, _, sources) = targets[j];
            if (sources.Count == 0 || target.Step == QuestStep.Sleep) continue; // pending, or the family's home
            bool seen = sources.Any(s => InView(camera, s.Place.Transform.Position));
            bool marked = j > 0 && sources.Any(s => Pinned(s.Place));
            Assert.True(seen || marked, $"quest {quest}: the flight ends at {camera.Position} without \"{target.Name}\" in view " +
                $"(nearest {sources.Min(s => Vector3.Distance(s.Place.Transform.Position, camera.Position)):0} m)");
        }
    }

    private static bool InView(Engine.Core.Transform camera, Vector3 at)
    {
        var to = at - camera.Position;
        float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), camera.Forward), -1f, 1f)) * 180f / MathF.PI;
        return degrees <= InViewDegrees && to.Length() <= InViewMetres;
    }

    private static List<(QuestTarget Target, int Amount, List<TargetSource> Sources)> Targets(TestWorld w, LevelDesign design, int quest)
    {
        var row = design.Quests[quest];
        var suppliers = new List<ITargetSupply>();
        w.Scene.FindComponents(suppliers);
        var list = new List<(QuestTarget, int, List<TargetSource>)>();
        for (int j = 0; j < row.Record.targets.Count; j++)
        {
            var target = new QuestTarget(row.Record.targets[j]!.target, row.Rules.Steps[j]);
            var sources = Sources(suppliers, target, row.Rules);
            // The object counter reports from the game manager; what it counts stands in the level.
            if (sources.RemoveAll(s => s.Place.Name == "GameManager") > 0)
                sources = Sources(suppliers, new QuestTarget(QuestManager.CountedName, QuestStep.Report), row.Rules);
            list.Add((target, row.Record.targets[j]!.amount, sources));
        }
        return list;
    }

    private static List<TargetSource> Sources(List<ITargetSupply> suppliers, QuestTarget target, QuestRules rules)
    {
        var sources = new List<TargetSource>();
        foreach (var s in suppliers) s.Supply(target, rules, sources);
        return sources;
    }

    /// <summary>The place is kept on the minimap's edge: a pinned marker on it, or on what it stands at (a home, a spot).</summary>
    private static bool Pinned(Engine.Core.GameObject place)
    {
        var markers = new List<MinimapMarker>();
        place.Scene.FindComponents(markers);
        var at = Flat(place.Transform.Position);
        return markers.Exists(m => m.PinToEdge && m.Tracked is { } t && Vector3.Distance(Flat(t.Position), at) <= MarkedWithin);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}

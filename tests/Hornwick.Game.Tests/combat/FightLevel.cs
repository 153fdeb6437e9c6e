using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>A quest of the shipped level past its statement, with the goat about to fight some of one kind of animal.</summary>
internal sealed record FightLevel(TestWorld World, GameObject Goat, List<GameObject> Foes)
{
    /// <summary>
    /// Quest <paramref name="quest"/> with only the <paramref name="count"/> animals named <paramref name="species"/>
    /// nearest the goat left in the level (the others of that kind are switched off), so the fight is against those.
    /// A non-zero <paramref name="killsAsked"/> makes the quest ask for that many of them (so it does not end sooner).
    /// </summary>
    public static FightLevel Start(int quest, string species, int count, ulong seed = 1, int killsAsked = 0)
    {
        var design = killsAsked > 0 ? Level.DesignWith(QuestTable.Table, json => AskFor(json, quest, killsAsked)) : null;
        var w = Level.Start(quest, design: design, seed: seed);
        w.RunUntil(() => w.Find("InfoBoxOk").ActiveInHierarchy, 900, "the quest statement");
        w.Click("InfoBoxOk").Step(2);
        var goat = w.Find("Player");
        var all = w.Scene.FindAllWithTag("Enemy").Where(e => e.Name == species && e.ActiveInHierarchy)
            .OrderBy(e => Vector3.Distance(e.Transform.Position, goat.Transform.Position)).ToList();
        if (all.Count < count) throw new InvalidOperationException($"quest {quest} has only {all.Count} {species}");
        foreach (var extra in all.Skip(count)) extra.SetActive(false);
        return new FightLevel(w, goat, all.Take(count).ToList());
    }

    /// <summary>The fight's pilot, walked by the keys to within sight of the nearest foe.</summary>
    public FightPilot Pilot(bool hammer = false, Action? eachFrame = null) =>
        new FightPilot(World, Goat) { Hammer = hammer, EachFrame = eachFrame }.Approach(Foes, 16f);

    // The quest's first target amount, raised: "amount": 2 of quest 0 becomes 3.
    private static string AskFor(string json, int quest, int amount)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(json, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        root["quests"]![quest]!["targets"]![0]!["amount"] = amount;
        return root.ToJsonString();
    }
}

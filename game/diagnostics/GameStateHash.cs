using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Diagnostics;

/// <summary>
/// The per-step state hash of the game: the runtime's share (clock, time scale, random source, every
/// object's place, saved keys) and what only the game knows: every character's health and level, the
/// quest in play with its amounts and flags, and the selected goat. Recordings, replays, tests and the
/// bench compare runs by it.
/// </summary>
public static class GameStateHash
{
    public static ulong Of(World world)
    {
        var h = StateHash.Begin(world);
        var statuses = world.Session.Get<Scratch>().Statuses;
        statuses.Clear();
        world.Scene.FindComponents(statuses, includeInactive: true);
        h.Add(statuses.Count);
        foreach (var s in statuses)
        {
            h.Add(s.health);
            h.Add(s.mana);
            h.Add(s.level);
            h.Add(s.exp);
        }
        statuses.Clear();
        if (world.Scene.FindComponent<QuestManager>(includeInactive: true) is { } quests)
        {
            h.Add(quests.questId);
            h.Add(quests.counter);
            h.Add(quests.startQuest);
            h.Add(quests.celebrate);
            h.Add(quests.death);
            h.Add(quests.pause);
            foreach (var amount in quests.Amount) h.Add(amount);
            foreach (var target in quests.target) h.Add(target);
        }
        h.Add(SelectedGoat.Of(world).count);
        return h.Value;
    }

    /// <summary>A list kept per runtime, so hashing every step allocates nothing.</summary>
    private sealed class Scratch
    {
        public List<StatusC> Statuses { get; } = new();
    }
}

using Hornwick.Engine.Core;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Tests.Combat;

/// <summary>A level's quest manager with a catalogue whose every quest asks for the given targets.</summary>
public static class QuestFixture
{
    public static QuestManager Add(Scene scene, int quests, params (string Target, int Amount)[] targets)
    {
        var go = scene.CreateObject("GameManager");
        go.Add<Quests.Quests>(q =>
        {
            q.rules = ShippedRules;
            q.allQuests.Clear();
            for (int i = 0; i < quests; i++)
            {
                var record = new AllQuests();
                record.targets.Clear();
                foreach (var (t, n) in targets) record.targets.Add(new Kill { target = t, amount = n });
                q.allQuests.Add(record);
            }
        });
        go.AddComponent<Ambience.DayNight>();
        var gui = go.AddComponent<Hud.GUIFunctions>();
        gui.Eat = scene.CreateObject("EatButton");
        gui.Eat.SetActive(false);
        gui.susuBtn = scene.CreateObject("UrinateButton");
        return go.AddComponent<QuestManager>();
    }

    /// <summary>The shipped campaign's rules: quest numbers in these small levels behave as in the game.</summary>
    public static QuestRulesTable ShippedRules => LevelDesign.Load(DataFiles.ReadText).Rules;

    /// <summary>What is still to do of a target, or -1 when the quest has no such target.</summary>
    public static int Remaining(QuestManager manager, string target)
    {
        int i = manager.getTargets().IndexOf(target);
        return i < 0 ? -1 : manager.getTargetsAmount()[i];
    }
}

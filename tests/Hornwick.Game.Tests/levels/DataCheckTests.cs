/*
 * Checks the level's design tables in two stages. LevelDesign rejects a malformed or inconsistent
 * table while loading, with a DesignDataException; LevelDataCheck.Problems then compares a loaded
 * design with the running scene and lists targets that the active objects can't finish. The scene
 * tests start a quest, mostly see that the list is empty, take something away and look for the
 * expected message. The loading tests edit one shipped table as text through Level.DesignWith.
 * Rows and targets in the messages are counted from 0.
 */
using System.Text.RegularExpressions;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;

namespace Hornwick.Game.Tests.LevelTests;

public sealed class DataCheckTests
{
    /// <summary>
    /// Quests 0 to 18. The test below also asserts that the design holds 19, so adding a quest
    /// fails there until this range grows with it.
    /// </summary>
    public static TheoryData<int> EveryQuest => new(Enumerable.Range(0, 19));

    [Theory]
    [MemberData(nameof(EveryQuest))]
    public void With_each_quest_set_up_every_target_can_be_finished_by_what_is_active_or_is_pending(int quest)
    {
        var w = Level.Start(quest);
        var design = w.Get<LevelManifest>().Design;

        Assert.Equal(quest, w.Quests().questId);
        // The check looks at what is active, so its answer belongs to the quest the level was
        // started with. That is why each quest gets a level of its own and the quest number is
        // confirmed first.
        Assert.Empty(LevelDataCheck.Problems(w.Scene, design, quest));
        Assert.Equal(19, design.Quests.Count);
        Assert.Equal(design.Icons.Count, w.Quests().animals.Count);
    }

    [Theory]
    [InlineData(5, "ForestWood")]
    [InlineData(5, "Horns")]
    [InlineData(14, "LostBell")]
    public void Without_their_pieces_the_wood_and_bell_quests_are_named_as_gaps(int quest, string piece)
    {
        var w = Level.Start(quest);
        var design = w.Get<LevelManifest>().Design;
        // An empty list before the change proves that the problem found afterwards comes from the
        // piece switched off.
        Assert.Empty(LevelDataCheck.Problems(w.Scene, design, quest));
        w.Find(piece).SetActive(false);

        var problems = LevelDataCheck.Problems(w.Scene, design, quest);

        // One missing piece must give exactly one message. For quest 5, losing the wood or losing
        // the horns leads to the same text, since either one alone leaves "Success" impossible.
        var problem = Assert.Single(problems);
        Assert.Contains($"quests.json: row {quest}, targets 0: field \"target\": while quest {quest} runs, \"Success\" can be finished 0 times", problem);
    }

    // quest, the reporters taken out of the level (objects whose name holds this), how many of them stay, the message
    public static TheoryData<int, string, int, string> Removed => new()
    {
        { 0, "Wolf", 1, "\"Wolf\" can be finished 1 times by what is active in the level, and the quest asks for 2" },
        { 1, "Drink", 0, "\"Water\" can be finished 0 times" },
        { 2, "MateSpot", 0, "\"Success\" can be finished 0 times" },
        { 4, "HomeCollider", 0, "the sleep step \"Sleep\" can be finished 0 times" },
        { 6, "Destination", 0, "the destination step \"Destination\" can be finished 0 times" },
        { 8, "MeatRoute8", 0, "\"Meat\" can be finished 0 times" },
        // 30 pieces of wood are just enough for the counter's goal; one fewer and "Success" is out of reach.
        { 5, "WoodPiece", 29, "\"Success\" can be finished 0 times" },
        { 14, "LostBell", 0, "\"Success\" can be finished 0 times" },
    };

    [Theory]
    [MemberData(nameof(Removed))]
    public void Taking_a_reporter_out_of_the_level_fails_the_check(int quest, string name, int keep, string message)
    {
        var w = Level.Start(quest);
        var design = w.Get<LevelManifest>().Design;
        Assert.Empty(LevelDataCheck.Problems(w.Scene, design, quest));
        // The name matches by part, so numbered or prefixed copies are caught too. ToList fixes
        // the selection before objects are switched off, as the filter depends on their being
        // active.
        var found = w.Scene.Objects.Where(o => o.Name.Contains(name, StringComparison.Ordinal) && o.ActiveInHierarchy).ToList();
        // Without a surplus nothing would be switched off, and the row would test an untouched
        // level.
        Assert.True(found.Count > keep);
        // The first objects found stay active. With wolves and keep at 1, one remains for a quest
        // that asks for 2; with wood pieces and keep at 29, the level is one short of the 30 it
        // needs.
        foreach (var o in found.Skip(keep)) o.SetActive(false);

        Assert.Contains(LevelDataCheck.Problems(w.Scene, design, quest), p => p.Contains(message));
    }

    [Fact]
    public void A_target_nothing_reports_is_named_with_its_row()
    {
        // Level.Campaign gives each target it is handed an icon, so the design loads even with a
        // made-up name. The gap shows only when the scene is searched for something that reports
        // it.
        var design = Level.Campaign("""[{"target":"Wolf","amount":1}]""", """[{"target":"Unicorn","amount":1}]""");
        var w = Level.Start(1, design: design);

        var problem = Assert.Single(LevelDataCheck.Problems(w.Scene, design, 1));
        Assert.Contains("quests.json: row 1, targets 0", problem);
        Assert.Contains("\"Unicorn\"", problem);
    }

    [Fact]
    public void A_pending_target_whose_reporter_has_landed_is_flagged()
    {
        // A pending row says that a target still waits for its reporter. Wolves are already in the
        // level for quest 0, so the row is out of date and must be reported.
        var design = Level.DesignWith(LevelDesign.PendingTable, _ => """{ "pending": [ { "quest": 0, "target": "Wolf", "waitsFor": "wolves" } ] }""");
        var w = Level.Start(0, design: design);

        Assert.Contains(LevelDataCheck.Problems(w.Scene, design, 0), p => p.Contains("pending.json: quest 0 \"Wolf\" is reported by the level now"));
    }

    [Fact]
    public void The_icon_panel_lists_every_quests_targets_in_the_order_the_statement_asks_for_them()
    {
        // The edit returns the text unchanged, so these are the shipped tables.
        var design = Level.DesignWith(QuestTable.Table, t => t);
        var order = design.Icons.Select(i => i.Target).ToList();
        foreach (var quest in design.Quests)
        {
            var targets = quest.Record.targets.Select(t => t!.target).ToList();
            // Sorts the quest's targets by their place in the icon list; if that changes nothing,
            // panel and statement agree. With icons A, B, C, the targets C, A would sort to A, C
            // and fail. A target with no icon gets index -1 and would come first.
            var shown = targets.OrderBy(order.IndexOf).ToList();
            Assert.True(targets.SequenceEqual(shown), $"\"{quest.Record.name}\": targets {string.Join(", ", targets)}, panel {string.Join(", ", shown)}");
        }
    }

    // table, what is changed (regex, replacement), what the message must name
    public static TheoryData<string, string, string, string> Broken => new()
    {
        { LevelDesign.IconsTable, "\\]\\s*\\}\\s*$", ", {\"target\":\"Dragon\",\"picture\":\"star\"}]}", "icons.json: row 14: field \"target\"" },
        { LevelDesign.StartPointsTable, ",\\s*\\{\"quest\": 19[^}]*\\}", "", "startpoints.json: no start point for quest 19" },
        { LevelDesign.CutscenesTable, ",\\s*\\{\"quest\": 16[^}]*\\}", "", "cutscenes.json: no flight for quest 16" },
        { LevelDesign.CutscenesTable, "\"quest\": 3,", "\"quest\": 4,", "cutscenes.json: row 3: field \"quest\"" },
        { QuestTable.Table, "\"amount\": 2 \\}", "\"amount\": \"two\" }", "quests.json: row 0, targets 0: field \"amount\"" },
        { QuestTable.Table, "\"statement\": \"Wolves prowl[^\"]*\",", "", "quests.json: row 0: field \"statement\"" },
        { QuestTable.Table, "\"target\": \"Wolf\", \"amount\": 2", "\"target\": \"Wolf\", \"amount\": 2, \"step\": \"sleep\"", "quests.json: row 0, targets 0: field \"step\"" },
        { QuestTable.Table, "\"timeLimit\": 140, ", "", "quests.json: row 8: field \"timeLimit\"" },
        { QuestTable.Table, "\\[ \\{ \"name\": \"Wolves\", \"target\": \"Wolf\", \"amount\": 2 \\} \\]",
            "[{\"target\":\"Wolf\",\"amount\":1},{\"target\":\"Fox\",\"amount\":1},{\"target\":\"Bear\",\"amount\":1},{\"target\":\"Boar\",\"amount\":1}]",
            "quests.json: row 0: field \"targets\": 4 targets" },
        { LevelDesign.ZonesTable, "zone4enemies", "zone4", "zones.json: row 3: field \"group\"" },
        { LevelDesign.MatesTable, "MatePositionLevel4", "MatePositionLevel9", "mates.json: no row for \"MatePositionLevel4\"" },
        { LevelDesign.PendingTable, "\"pending\": \\[", "\"pending\": [ { \"quest\": 0, \"target\": \"Dragon\", \"waitsFor\": \"dragons\" },", "pending.json: row 0: field \"target\": \"Dragon\"" },
        { QuestTable.Table, "^\\{", "{ oops", "quests.json: not readable JSON" },
        { LevelDesign.IconsTable, "\"picture\": \"fox\"", "\"picture\": \"foxy\"", "icons.json: row 1: field \"picture\"" },
        { LevelDesign.IconsTable, "\"tint\": \\[0.96", "\"tint\": [9.6", "icons.json: row 1: field \"tint\"" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_stops_the_level_with_a_message_naming_table_row_and_field(string table, string pattern, string replacement, string message)
    {
        // The exception comes from loading the design, so no level is built. The edit runs inside
        // the call that must throw, because the loader asks for each table's text as it reads.
        var e = Assert.Throws<DesignDataException>(() => Level.DesignWith(table, text =>
        {
            // Replace changes each match in the table, so a loose pattern can alter several rows
            // while the message names one. Singleline leaves ^ and $ tied to the whole text, which
            // is why "^\{" hits just the opening brace.
            var changed = Regex.Replace(text, pattern, replacement, RegexOptions.Singleline);
            // A pattern that no longer matches raises an assertion error here instead of the
            // DesignDataException expected outside, so an outdated row fails and can't pass
            // unnoticed.
            Assert.NotEqual(text, changed); // the edit must hit the shipped table
            return changed;
        }));
        Assert.Contains(message, e.Message);
    }
}

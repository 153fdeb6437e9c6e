using System.Text.RegularExpressions;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;

namespace Hornwick.Game.Tests.LevelTests;

public sealed class DataCheckTests
{
    [Fact]
    public void Every_target_of_the_shipped_campaign_can_be_reported_finished_by_a_deed_or_is_pending()
    {
        var w = Level.Start(0);
        var manifest = w.Get<LevelManifest>();
        Assert.Empty(LevelDataCheck.Problems(manifest.Design, manifest.Reportable));
        Assert.Equal(19, manifest.Design.Quests.Count);
        Assert.Equal(manifest.Design.Icons.Count, w.Quests().animals.Count);
    }

    [Fact]
    public void The_icon_panel_lists_every_quests_targets_in_the_order_the_statement_asks_for_them()
    {
        var design = Level.DesignWith(QuestTable.Table, t => t);
        var order = design.Icons.Select(i => i.Target).ToList();
        foreach (var quest in design.Quests)
        {
            var targets = quest.Record.targets.Select(t => t!.target).ToList();
            var shown = targets.OrderBy(order.IndexOf).ToList();
            Assert.True(targets.SequenceEqual(shown), $"\"{quest.Record.name}\": targets {string.Join(", ", targets)}, panel {string.Join(", ", shown)}");
        }
    }

    [Fact]
    public void A_target_nothing_reports_is_named_with_its_row()
    {
        var design = Level.Campaign("""[{"target":"Wolf","amount":1}]""", """[{"target":"Unicorn","amount":1}]""");
        var w = Level.Start(0, design: design);
        var manifest = w.Get<LevelManifest>();
        var problems = LevelDataCheck.Problems(manifest.Design, manifest.Reportable);
        Assert.Contains(problems, p => p.Contains("quests.json: row 1, targets 0") && p.Contains("\"Unicorn\""));
    }

    [Fact]
    public void A_pending_name_whose_reporter_has_landed_is_flagged()
    {
        var design = Level.DesignWith(LevelDesign.PendingTable, _ => """{ "pending": [ { "quest": 0, "target": "Wolf", "waitsFor": "wolves" } ] }""");
        var w = Level.Start(0, design: design);
        var manifest = w.Get<LevelManifest>();
        Assert.Contains("Wolf", manifest.Reportable);
        Assert.Contains(LevelDataCheck.Problems(manifest.Design, manifest.Reportable), p => p.Contains("pending.json: \"Wolf\""));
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
        var e = Assert.Throws<DesignDataException>(() => Level.DesignWith(table, text =>
        {
            var changed = Regex.Replace(text, pattern, replacement, RegexOptions.Singleline);
            Assert.NotEqual(text, changed); // the edit must hit the shipped table
            return changed;
        }));
        Assert.Contains(message, e.Message);
    }
}

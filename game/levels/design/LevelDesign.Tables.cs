/*
 * Turns the text of each design table into typed rows, refusing bad values with a message that
 * names the table and, where one row is at fault, its field. Load calls these parsers and puts the
 * results into one LevelDesign. Most need only their own text, but ParseFlights also takes the
 * parsed quests, so the campaign table has to be read first. Rules that span several tables are
 * left to CheckRules, which runs after all the parsers.
 */
using System.Globalization;
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

public sealed partial class LevelDesign
{
    private static List<Placement> ParseStartPoints(string json)
    {
        var list = new List<Placement>();
        foreach (var row in JsonTable.Rows(StartPointsTable, json, "startPoints"))
        {
            // The list's size before the add is the index this row must carry, so gaps, repeats
            // and swapped rows fail, and a quest number can index the list directly.
            ExpectIndex(row, "quest", list.Count);
            list.Add(Placement.Read(row));
        }
        return list;
    }

    private static Dictionary<string, Placement> ParseMates(string json)
    {
        var points = new Dictionary<string, Placement>(StringComparer.Ordinal);
        foreach (var row in JsonTable.Rows(MatesTable, json, "mates"))
        {
            var name = row.Text("point");
            if (!points.TryAdd(name, Placement.Read(row))) throw row.Fail("point", $"\"{name}\" is listed twice");
        }
        // These three points are required even when no quest names them. Further points may be
        // added, and CheckWorld looks up the names that quests use.
        foreach (var needed in new[] { "MatePositionLevel3", "MatePositionLevel4", "MatePositionLevel5" })
            if (!points.ContainsKey(needed)) throw new DesignDataException($"{MatesTable}: no row for \"{needed}\"");
        return points;
    }

    private static float ParseFlightSpeed(string json)
    {
        // The speed sits on the root object of the same table that holds the flights, so Load
        // passes one text to both parsers.
        var root = JsonTable.Root(CutscenesTable, json);
        var speed = root.Number("speed");
        if (speed <= 0) throw root.Fail("speed", "must be above 0");
        return speed;
    }

    /// <summary>One flight per quest that opens with one, in quest order; rows past the campaign's last quest are spare.</summary>
    private static Dictionary<int, QuestFlight> ParseFlights(string json, List<QuestRow> quests)
    {
        var flights = new Dictionary<int, QuestFlight>();
        // The next quest that must have a flight row, or -1 once all have theirs. It only moves
        // forward, so the Add below cannot meet a repeated key.
        int next = NextFlown(quests, 0);
        foreach (var row in JsonTable.Rows(CutscenesTable, json, "flights"))
        {
            int quest = row.Whole("quest");
            // Spare rows are skipped only after the last needed flight. With 3 quests where 0 and
            // 2 have a cutscene, rows 0, 2, 5 load and 5 is ignored, while rows 0, 5, 2 fail at 5
            // because 2 is expected.
            if (next < 0 && quest >= quests.Count) continue;
            // Two mistakes end here: with no flight left to place, the row names a campaign quest
            // that has no cutscene; otherwise the row is out of order or a needed one was left
            // out.
            if (quest != next)
                throw row.Fail("quest", next < 0
                    ? $"quest {N(quest)} opens without a flight (\"cutscene\" is not set in {QuestTable.Table})"
                    : $"expected {N(next)}: one row per quest that opens with a flight, in quest order");
            flights.Add(quest, new QuestFlight(row.Vector("from"), row.Vector("actor")));
            next = NextFlown(quests, quest + 1);
        }
        // The rows ran out while a quest was still waiting for its flight.
        if (next >= 0) throw new DesignDataException($"{CutscenesTable}: no flight for quest {N(next)}, which opens with one");
        return flights;
    }

    /// <summary>
    /// Returns the first quest at or after the given index that opens with a flight. An index equal
    /// to the quest count is fine and gives -1.
    /// </summary>
    private static int NextFlown(List<QuestRow> quests, int from)
    {
        for (int q = from; q < quests.Count; q++)
            if (quests[q].Cutscene) return q;
        return -1;
    }

    private static List<IconRow> ParseIcons(string json)
    {
        var list = new List<IconRow>();
        foreach (var row in JsonTable.Rows(IconsTable, json, "icons"))
        {
            // Stays null when the row has no tint, which keeps "no colour given" apart from any
            // real colour.
            Color? tint = null;
            if (row.Has("tint"))
            {
                var c = row.Vector("tint");
                if (c.X is < 0 or > 1 || c.Y is < 0 or > 1 || c.Z is < 0 or > 1) throw row.Fail("tint", "colour parts run from 0 to 1");
                tint = new Color(c.X, c.Y, c.Z);
            }
            var icon = new IconRow(row.Text("target"), row.Text("picture"), tint);
            // One icon per target name, so a lookup by target has a single answer.
            if (list.Exists(i => i.Target == icon.Target)) throw row.Fail("target", $"a second icon for \"{icon.Target}\"");
            list.Add(icon);
        }
        return list;
    }

    private static List<ZoneRow> ParseZones(string json)
    {
        var list = new List<ZoneRow>();
        foreach (var row in JsonTable.Rows(ZonesTable, json, "zones"))
        {
            // The name follows from the row's position, counted from 1: the first row must be
            // "zone1enemies", the second "zone2enemies".
            var expected = "zone" + (list.Count + 1).ToString(CultureInfo.InvariantCulture) + "enemies";
            var group = row.Text("group");
            if (group != expected) throw row.Fail("group", $"expected \"{expected}\" in this row");
            var radius = row.Number("radius");
            if (radius <= 0) throw row.Fail("radius", "must be above 0");
            list.Add(new ZoneRow(group, row.Vector("centre"), radius));
        }
        // As the names are already forced into sequence, the right count means that exactly groups
        // 1 to 13 are present.
        if (list.Count != ZoneGroups) throw new DesignDataException($"{ZonesTable}: {list.Count} zone groups, the level has {ZoneGroups}");
        return list;
    }

    // Plain loops here and in the other table readers: a query over rows of a value type is compiled afresh in
    // every fresh process, where the list alone is compiled ahead of time.
    private static List<TutorialPage> ParseTutorial(string json)
    {
        var rows = JsonTable.Rows(TutorialTable, json, "pages");
        var pages = new List<TutorialPage>(rows.Count);
        // A page without a picture gets "star"; CheckRules tests that name against the known
        // pictures like any other.
        foreach (var r in rows) pages.Add(new TutorialPage(r.Text("title"), r.Text("text"), r.Text("picture", "star")));
        return pages;
    }

    private static List<PendingRow> ParsePending(string json)
    {
        var pending = new List<PendingRow>();
        foreach (var row in JsonTable.Rows(PendingTable, json, "pending"))
        {
            var p = new PendingRow(row.Whole("quest"), row.Text("target"), row.Text("waitsFor"));
            // The pair must be unique, so the same target may still be pending for several quests.
            if (pending.Exists(x => x.Quest == p.Quest && x.Target == p.Target)) throw row.Fail("target", "listed twice for its quest");
            if (string.IsNullOrWhiteSpace(p.WaitsFor)) throw row.Fail("waitsFor", "must say what the target waits for");
            pending.Add(p);
        }
        return pending;
    }

    private static void ExpectIndex(TableRow row, string field, int index)
    {
        if (row.Whole(field) != index) throw row.Fail(field, $"expected {index.ToString(CultureInfo.InvariantCulture)}: rows go in quest order");
    }
}

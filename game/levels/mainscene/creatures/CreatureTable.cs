using System.Numerics;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>A herd: how many of a species stand where, in a zone group or roaming the whole level.</summary>
public sealed record Herd(string Group, AnimalStats Animal, int Count, float Spread, Vector3? At);

/// <summary>The creature table: species and herds, checked when the level is built.</summary>
public sealed class CreatureTable
{
    public const string Table = "creatures.json";

    public CreatureTable(IReadOnlyList<AnimalStats> species, IReadOnlyList<Herd> herds)
    {
        Animals = species;
        Herds = herds;
    }

    public IReadOnlyList<AnimalStats> Animals { get; }
    public IReadOnlyList<Herd> Herds { get; }

    public static CreatureTable Shipped(IReadOnlyCollection<string> zoneGroups) => Read(DataFiles.ReadText(Table), zoneGroups);

    public static CreatureTable Read(string json, IReadOnlyCollection<string> zoneGroups)
    {
        var root = JsonTable.Root(Table, json);
        var species = new List<AnimalStats>();
        foreach (var row in root.Rows("species"))
        {
            var s = AnimalStats.Read(row);
            if (species.Exists(x => x.Name == s.Name)) throw row.Fail("name", $"\"{s.Name}\" is listed twice");
            species.Add(s);
        }
        var herds = new List<Herd>();
        foreach (var row in root.Rows("herds"))
        {
            string name = row.Text("species");
            var s = species.Find(x => x.Name == name) ?? throw row.Fail("species", $"no species \"{name}\"");
            string group = row.Text("group", "");
            if (group.Length > 0 && !zoneGroups.Contains(group)) throw row.Fail("group", $"no zone group \"{group}\"");
            if (group.Length == 0 && !row.Has("at")) throw row.Fail("at", "a roaming herd needs a place");
            int count = row.Whole("count");
            if (count < 0) throw row.Fail("count", "cannot be negative");
            herds.Add(new Herd(group, s, count, row.Number("spread", 0), row.Has("at") ? row.Vector("at") : null));
        }
        return new CreatureTable(species, herds);
    }
}

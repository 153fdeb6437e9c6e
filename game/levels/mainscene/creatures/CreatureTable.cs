using System.Numerics;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>
/// A herd: how many of a species stand where, in a quest's zone group, or roaming a landscape region (whose
/// group the area spawner switches, and whose kills come back).
/// </summary>
public sealed record Herd(string Group, AnimalStats Animal, int Count, float Spread, Vector3? At)
{
    /// <summary>The region group ("farm", "jungle", "jungle2", "hill", "water") a roaming herd lives in; empty for a zone herd.</summary>
    public string Region { get; init; } = "";

    public bool Roams => Group.Length == 0;
}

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
            string region = row.Text("region", "");
            if (group.Length == 0 && !AreaSpawner.Zones.Any(z => z.Group == region))
                throw row.Fail("region", $"a roaming herd lives in one of the regions {string.Join(", ", AreaSpawner.Zones.Select(z => z.Group))}, not \"{region}\"");
            if (group.Length > 0 && region.Length > 0) throw row.Fail("region", "a zone group's herd roams no region");
            int count = row.Whole("count");
            if (count < 0) throw row.Fail("count", "cannot be negative");
            herds.Add(new Herd(group, s, count, row.Number("spread", 0), row.Has("at") ? row.Vector("at") : null) { Region = region });
        }
        return new CreatureTable(species, herds);
    }
}

/*
 * Reads where the family lives, the homes and the quest spots from JSON, and refuses a spot whose
 * kind or zone group is unknown. Shipped loads the text and passes it to Read with the group
 * names, so the zone groups have to be made first. QuestSpotsBuilder leans on these checks: it
 * looks groups up directly and has no default case for kinds.
 */
using System.Numerics;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>A quest spot of the goat side: its kind, name, place, volume and the zone group it belongs to.</summary>
public sealed record Spot(string Kind, string Name, Vector3 Position, Vector3 Size, string Group);

/// <summary>A home: its shelter and the "HomeCollider" inside.</summary>
public sealed record HomeRow(string Name, Placement At, bool StartsHidden);

/// <summary>Where the family lives and the goat's quest spots, checked when the level is built.</summary>
public sealed class SpotTable
{
    public const string Table = "spots.json";
    /// <summary>
    /// Kinds match exactly, case included. A kind added here also needs a case in
    /// QuestSpotsBuilder.Build, or its rows pass the check and build nothing.
    /// </summary>
    public static readonly string[] Kinds = ["water", "food", "grass", "mate", "territory"];

    public required Placement Goat { get; init; }
    public required Vector3 Mate { get; init; }
    public required Vector3 Kid1 { get; init; }
    public required Vector3 Kid2 { get; init; }
    public required IReadOnlyList<HomeRow> Homes { get; init; }
    public required IReadOnlyList<Spot> Spots { get; init; }

    public static SpotTable Shipped(IReadOnlyCollection<string> zoneGroups) => Read(DataFiles.ReadText(Table), zoneGroups);

    public static SpotTable Read(string json, IReadOnlyCollection<string> zoneGroups)
    {
        var root = JsonTable.Root(Table, json);
        var homes = root.Rows("homes").Select(r => new HomeRow(r.Text("name"), Placement.Read(r), r.Bool("startsHidden", false))).ToList();
        var spots = new List<Spot>();
        foreach (var r in root.Rows("spots"))
        {
            string kind = r.Text("kind");
            if (!Kinds.Contains(kind)) throw r.Fail("kind", $"no spot kind \"{kind}\"");
            // The group is optional: an empty one skips the check below and later puts the spot
            // under the common root.
            string group = r.Text("group", "");
            if (group.Length > 0 && !zoneGroups.Contains(group)) throw r.Fail("group", $"no zone group \"{group}\"");
            // A row without a size gets a cube of 1.5 units a side.
            var size = r.Has("size") ? r.Vector("size") : new Vector3(1.5f, 1.5f, 1.5f);
            spots.Add(new Spot(kind, r.Text("name"), r.Vector("position"), size, group));
        }
        return new SpotTable
        {
            Goat = new Placement(root.Vector("goat"), root.Number("goatYaw", 0)),
            Mate = root.Vector("mate"),
            Kid1 = root.Vector("kid1"),
            Kid2 = root.Vector("kid2"),
            Homes = homes,
            Spots = spots,
        };
    }
}

/*
 * Turns the decoration JSON into read-only rows and refuses a bad one before any object is built
 * from it. Shipped passes the data file's text to Read, which makes each row through small local
 * checks and throws through the row's own Fail, naming the field at fault. The name check keeps
 * one set for the whole table, so two rows may not share a name even when they sit in different
 * lists. Caves are read first and their links tested next, because a link can be judged only
 * against the full list of caves.
 */
using System.Numerics;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>A cave mouth and the mouth it leads to.</summary>
public sealed record CaveRow(string Name, Vector3 Position, float Yaw, string LeadsTo);

public sealed record WindmillRow(string Name, Vector3 Position, float Yaw, float SailSpeed);

/// <summary>
/// Speed carries a sign: FlockBuilder turns the birds to head the way the ring goes, so a value
/// below zero sends them round the other way.
/// </summary>
public sealed record FlockRow(string Name, Vector3 Centre, float Height, float Radius, int Birds, float Speed);

public sealed record FlowerBedRow(string Name, Vector3 Position, int Butterflies);

/// <summary>
/// Clouds have no name and so take no part in the name check; Drift may be zero or negative, while
/// Size and Seconds must be above zero.
/// </summary>
public sealed record CloudRow(Vector3 Position, float Size, float Drift, float Seconds);

/// <summary>A named thing standing at a place, turned to a yaw.</summary>
public sealed record PlacedRow(string Name, Vector3 Position, float Yaw);

public sealed record FlowerRowRow(string Name, Vector3 From, Vector3 To, int Count);

/// <summary>A hazard: where it lies, how far it reaches and what it costs the goat each time it walks in.</summary>
public sealed record HazardRow(string Name, Vector3 Position, float Radius, int Damage);

/// <summary>The valley's moving decorations and small places (decor.json), checked when the level is built.</summary>
public sealed class DecorTable
{
    public const string Table = "decor.json";

    public required IReadOnlyList<CaveRow> Caves { get; init; }
    public required IReadOnlyList<WindmillRow> Windmills { get; init; }
    public required IReadOnlyList<FlockRow> Flocks { get; init; }
    public required IReadOnlyList<FlowerBedRow> FlowerBeds { get; init; }
    public required IReadOnlyList<CloudRow> Clouds { get; init; }
    public required IReadOnlyList<PlacedRow> HayRacks { get; init; }
    public required IReadOnlyList<PlacedRow> Owls { get; init; }
    public required IReadOnlyList<FlowerRowRow> Sunflowers { get; init; }
    public required IReadOnlyList<HazardRow> Brambles { get; init; }
    public required IReadOnlyList<HazardRow> WaspNests { get; init; }

    public static DecorTable Shipped() => Read(DataFiles.ReadText(Table));

    public static DecorTable Read(string json)
    {
        var root = JsonTable.Root(Table, json);
        // Ordinal comparison keeps "Mill" and "mill" apart as two different names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        string Name(TableRow r)
        {
            // Add returns false for a name already in the set, so this one test both checks the
            // name and records it; calling Name twice for the same row would fail the second time.
            var name = r.Text("name");
            if (name.Length == 0 || !names.Add(name)) throw r.Fail("name", $"\"{name}\" is empty or names another decoration too");
            return name;
        }
        float Positive(TableRow r, string field)
        {
            float v = r.Number(field);
            if (v <= 0) throw r.Fail(field, "expected more than 0");
            return v;
        }
        int Count(TableRow r, string field)
        {
            int v = r.Whole(field);
            if (v < 1) throw r.Fail(field, "expected at least 1");
            return v;
        }
        var caves = root.Rows("caves").Select(r => new CaveRow(Name(r), r.Vector("position"), r.Number("yaw"), r.Text("leadsTo"))).ToList();
        // The rows are read again only to have the failing one at hand for its message; both lists
        // run in the same order, so Zip pairs each cave with its source. A lone cave fails
        // whatever it names. Links need not be mutual: A to B, B to C and C to A passes.
        foreach (var (cave, row) in caves.Zip(root.Rows("caves")))
            if (cave.LeadsTo == cave.Name || !caves.Any(c => c.Name == cave.LeadsTo))
                throw row.Fail("leadsTo", $"\"{cave.LeadsTo}\" is not another cave of the table");
        return new DecorTable
        {
            Caves = caves,
            Windmills = root.Rows("windmills").Select(r => new WindmillRow(Name(r), r.Vector("position"), r.Number("yaw"), r.Number("sailSpeed"))).ToList(),
            Flocks = root.Rows("flocks").Select(r => new FlockRow(Name(r), r.Vector("centre"), Positive(r, "height"), Positive(r, "radius"),
                Count(r, "birds"), r.Number("speed"))).ToList(),
            FlowerBeds = root.Rows("butterflies").Select(r => new FlowerBedRow(Name(r), Across(r), Count(r, "butterflies"))).ToList(),
            Clouds = root.Rows("clouds").Select(r => new CloudRow(r.Vector("position"), Positive(r, "size"), r.Number("drift"), Positive(r, "seconds"))).ToList(),
            HayRacks = Placed(root, "hayRacks", Name),
            Owls = Placed(root, "owls", Name),
            Sunflowers = root.Rows("sunflowers").Select(r => new FlowerRowRow(Name(r), r.Vector("from"), r.Vector("to"), Count(r, "count"))).ToList(),
            Brambles = Hazards(root, "brambles", Name, Positive, Count),
            WaspNests = Hazards(root, "waspNests", Name, Positive, Count),
        };
    }

    /// <summary>
    /// The name check comes in as a delegate because it closes over Read's set; a separate set here
    /// would miss clashes with the other lists.
    /// </summary>
    private static List<HazardRow> Hazards(TableRow root, string list, Func<TableRow, string> name, Func<TableRow, string, float> positive,
        Func<TableRow, string, int> count) =>
        root.Rows(list).Select(r => new HazardRow(name(r), r.Vector("position"), positive(r, "radius"), count(r, "damage"))).ToList();

    /// <summary>The butterflies sweep from x = −7 to 7 wherever their bed is, so the bed must lie across x = 0.</summary>
    private static Vector3 Across(TableRow r)
    {
        var at = r.Vector("position");
        // A bed at exactly 3 or −3 still passes; 3.1 fails.
        if (MathF.Abs(at.X) > 3f) throw r.Fail("position", "the butterflies sweep across x = 0: the bed must lie within 3 m of it");
        return at;
    }

    /// <summary>
    /// A yaw left out of the row falls back to 0, whereas caves and windmills are read with no
    /// fallback given.
    /// </summary>
    private static List<PlacedRow> Placed(TableRow root, string list, Func<TableRow, string> name) =>
        root.Rows(list).Select(r => new PlacedRow(name(r), r.Vector("position"), r.Number("yaw", 0))).ToList();
}

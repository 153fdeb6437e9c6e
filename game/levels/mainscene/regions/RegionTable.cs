using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Regions;

/// <summary>One landscape region: its zone volume's name, the group it wakes, how maps show it, and where it lies.</summary>
public sealed record RegionRow(string Collider, string Group, string Label, Rect Area, Color Color)
{
    public bool Contains(float x, float z) => x >= Area.X && x <= Area.XMax && z >= Area.Y && z <= Area.YMax;
}

/// <summary>The level's regions, checked when the level is built: each zone volume of the area spawner once.</summary>
public sealed class RegionTable
{
    public const string Table = "regions.json";

    public RegionTable(IReadOnlyList<RegionRow> regions) => Regions = regions;

    public IReadOnlyList<RegionRow> Regions { get; }

    public static RegionTable Shipped() => Read(DataFiles.ReadText(Table));

    public static RegionTable Read(string json)
    {
        var root = JsonTable.Root(Table, json);
        var regions = new List<RegionRow>();
        foreach (var r in root.Rows("regions"))
        {
            string collider = r.Text("collider");
            string? wakes = AreaSpawner.GroupWokenBy(collider);
            if (wakes == null) throw r.Fail("collider", $"\"{collider}\" is none of the zones the area spawner knows ({string.Join(", ", AreaSpawner.Zones.Select(z => z.Zone))})");
            if (regions.Exists(x => x.Collider == collider)) throw r.Fail("collider", $"\"{collider}\" is listed twice");
            string group = r.Text("group");
            if (group != wakes) throw r.Fail("group", $"entering \"{collider}\" wakes the \"{wakes}\" group, not \"{group}\"");
            float west = r.Number("west"), east = r.Number("east"), south = r.Number("south"), north = r.Number("north");
            if (east <= west) throw r.Fail("east", "must lie east of \"west\"");
            if (north <= south) throw r.Fail("north", "must lie north of \"south\"");
            var c = r.Vector("color");
            regions.Add(new RegionRow(collider, group, r.Text("label"), new Rect(west, south, east - west, north - south), new Color(c.X, c.Y, c.Z, 1f)));
        }
        foreach (var (zone, _) in AreaSpawner.Zones)
            if (!regions.Exists(x => x.Collider == zone)) throw new DesignDataException($"{Table}: no region has the zone volume \"{zone}\"");
        return new RegionTable(regions);
    }

    /// <summary>The region a point lies in (the first listed, where two meet); null outside them all.</summary>
    public RegionRow? At(float x, float z)
    {
        foreach (var r in Regions)
            if (r.Contains(x, z)) return r;
        return null;
    }
}

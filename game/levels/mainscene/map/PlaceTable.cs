using System.Numerics;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Map;

/// <summary>A named part of the valley and where its name is written on the map.</summary>
public sealed record PlaceRow(string Name, Vector3 Centre);

/// <summary>The valley's named places, checked when the level is built.</summary>
public static class PlaceTable
{
    public const string Table = "places.json";

    public static IReadOnlyList<PlaceRow> Shipped() => Read(DataFiles.ReadText(Table));

    public static IReadOnlyList<PlaceRow> Read(string json)
    {
        var list = new List<PlaceRow>();
        foreach (var row in JsonTable.Rows(Table, json, "places"))
        {
            var name = row.Text("name");
            if (name.Trim().Length == 0) throw row.Fail("name", "a place needs a name to write on the map");
            if (list.Exists(r => r.Name == name)) throw row.Fail("name", $"\"{name}\" is listed twice");
            var centre = row.Vector("centre");
            if (MathF.Abs(centre.X) > LandShape.Half || MathF.Abs(centre.Z) > LandShape.Half)
                throw row.Fail("centre", $"lies outside the valley (x and z run from -{LandShape.Half} to {LandShape.Half})");
            list.Add(new PlaceRow(name, centre));
        }
        return list;
    }
}

using System.Numerics;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Pieces;

/// <summary>A spread of breakable wood: its root's name, the disc it covers and how many pieces lie in it.</summary>
public sealed record Woodpile(string Name, Vector3 Centre, float Radius, int Pieces, string Where);

/// <summary>A bell lying in the grass for the goat to pick up.</summary>
public sealed record BellRow(string Name, Vector3 Position);

/// <summary>The quest pieces of the level (breakable wood, the lost bell), checked when the level is built.</summary>
public sealed class PieceTable
{
    public const string Table = "pieces.json";

    public required IReadOnlyList<Woodpile> Woodpiles { get; init; }
    public required IReadOnlyList<BellRow> Bells { get; init; }

    public static PieceTable Shipped() => Read(DataFiles.ReadText(Table));

    public static PieceTable Read(string json)
    {
        var root = JsonTable.Root(Table, json);
        var names = new HashSet<string>(StringComparer.Ordinal);
        string Name(TableRow r)
        {
            var name = r.Text("name");
            if (name.Length == 0 || !names.Add(name)) throw r.Fail("name", $"\"{name}\" is empty or names another piece too");
            return name;
        }
        var piles = new List<Woodpile>();
        foreach (var r in root.Rows("woodpiles"))
        {
            var name = Name(r);
            float radius = r.Number("radius");
            if (radius <= 0) throw r.Fail("radius", "expected more than 0 m");
            int pieces = r.Whole("pieces");
            if (pieces < 1) throw r.Fail("pieces", "expected at least one piece");
            piles.Add(new Woodpile(name, r.Vector("centre"), radius, pieces, r.Where));
        }
        var bells = root.Rows("bells").Select(r => new BellRow(Name(r), r.Vector("position"))).ToList();
        return new PieceTable { Woodpiles = piles, Bells = bells };
    }
}

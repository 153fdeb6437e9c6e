/*
 * Checks a field's presence and kind only when it is asked for, so a broken table surfaces at the
 * first read of the bad field, not when the row is made. Required reads go through Require, which
 * turns a missing or null field into a DesignDataException. Reads that take an absent value ask
 * Has first and then do the required read, so a field that is present but of the wrong kind still
 * fails instead of falling back. Row and Rows wrap nested objects in further rows and extend
 * Where, so an error deep in a table carries its path.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Hornwick.Game.Levels.Design;

/// <summary>One object of a design table, read field by field with messages that point at it.</summary>
public sealed class TableRow
{
    /// <summary>
    /// A view into a parsed JsonDocument, which must stay undisposed for as long as this row is
    /// read.
    /// </summary>
    private readonly JsonElement _element;

    /// <summary>
    /// The element must be a JSON object, because looking up a property on another kind throws; Row
    /// and Rows check this before they call.
    /// </summary>
    internal TableRow(string table, string where, JsonElement element)
    {
        Table = table;
        Where = where;
        _element = element;
    }

    public string Table { get; }

    /// <summary>"row 3" or "row 3, targets 1": where in the table this object sits.</summary>
    public string Where { get; }

    public bool Has(string field) => _element.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null;

    public string Text(string field)
    {
        var v = Require(field);
        if (v.ValueKind != JsonValueKind.String) throw Fail(field, "expected text");
        return v.GetString()!;
    }

    public string Text(string field, string absent) => Has(field) ? Text(field) : absent;

    public int Whole(string field)
    {
        var v = Require(field);
        // The kind comes first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 and for 3000000000, so both end in the same message.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) throw Fail(field, "expected a whole number");
        return i;
    }

    public int Whole(string field, int absent) => Has(field) ? Whole(field) : absent;

    public float Number(string field)
    {
        var v = Require(field);
        if (v.ValueKind != JsonValueKind.Number) throw Fail(field, "expected a number");
        var f = v.GetSingle();
        // A number such as 1e40 is valid JSON but beyond a float's range and reads as infinity,
        // which is stopped here.
        if (!float.IsFinite(f)) throw Fail(field, "expected a finite number");
        return f;
    }

    public float Number(string field, float absent) => Has(field) ? Number(field) : absent;

    public bool Bool(string field, bool absent)
    {
        if (!Has(field)) return absent;
        var v = Require(field);
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(field, "expected true or false"),
        };
    }

    /// <summary>A point written as [x, y, z].</summary>
    public Vector3 Vector(string field) => Point(field, Require(field));

    /// <summary>A list of points, each written as [x, y, z].</summary>
    public IReadOnlyList<Vector3> Vectors(string field)
    {
        var v = Require(field);
        if (v.ValueKind != JsonValueKind.Array) throw Fail(field, "expected a list of [x, y, z]");
        var list = new List<Vector3>();
        foreach (var e in v.EnumerateArray()) list.Add(Point(field, e));
        return list;
    }

    private Vector3 Point(string field, JsonElement v)
    {
        // Exactly three entries are demanded, which keeps the index into c below within 0 to 2.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3) throw Fail(field, "expected [x, y, z]");
        var c = new float[3];
        int i = 0;
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number) throw Fail(field, "expected [x, y, z] of numbers");
            c[i++] = e.GetSingle();
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    /// <summary>A nested object, named after this row and the field.</summary>
    public TableRow Row(string field)
    {
        var v = Require(field);
        if (v.ValueKind != JsonValueKind.Object) throw Fail(field, "expected an object");
        // A field "rules" is named "rules" under the top object and "row 3, rules" under row 3.
        return new TableRow(Table, Where == "top" ? field : $"{Where}, {field}", v);
    }

    /// <summary>The objects of a nested list, each named after this row.</summary>
    public IReadOnlyList<TableRow> Rows(string field)
    {
        var v = Require(field);
        if (v.ValueKind != JsonValueKind.Array) throw Fail(field, "expected a list");
        var rows = new List<TableRow>();
        int i = 0;
        foreach (var e in v.EnumerateArray())
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            // Counting starts at 0: the second entry of "targets" in row 3 becomes "row 3, targets
            // 1", while under the top object the field name is dropped.
            var where = Where == "top" ? $"row {n}" : $"{Where}, {field} {n}";
            // Built by hand because Fail would name this row, not the entry that is wrong.
            if (e.ValueKind != JsonValueKind.Object) throw new DesignDataException($"{Table}: {where}: expected an object");
            rows.Add(new TableRow(Table, where, e));
            i++;
        }
        return rows;
    }

    public IReadOnlyList<string> Strings(string field)
    {
        var v = Require(field);
        if (v.ValueKind != JsonValueKind.Array) throw Fail(field, "expected a list of texts");
        var list = new List<string>();
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.String) throw Fail(field, "expected a list of texts");
            list.Add(e.GetString()!);
        }
        return list;
    }

    /// <summary>
    /// Returns the exception and leaves the throw to the caller, so it can stand in a switch arm
    /// and the compiler sees that the path ends.
    /// </summary>
    public DesignDataException Fail(string field, string problem) =>
        new($"{Table}: {Where}: field \"{field}\": {problem}");

    private JsonElement Require(string field)
    {
        if (!_element.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null) throw Fail(field, "missing");
        return v;
    }
}

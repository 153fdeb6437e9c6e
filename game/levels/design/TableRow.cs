using System.Globalization;
using System.Numerics;

namespace Hornwick.Game.Levels.Design;

/// <summary>One object of a design table, read field by field with messages that point at it.</summary>
public sealed class TableRow
{
    private readonly TableValue _value;

    internal TableRow(string table, string where, TableValue value)
    {
        Table = table;
        Where = where;
        _value = value;
    }

    public string Table { get; }

    /// <summary>"row 3" or "row 3, targets 1": where in the table this object sits.</summary>
    public string Where { get; }

    public bool Has(string field) => _value.Field(field) is { Kind: not TableValueKind.Null };

    public string Text(string field)
    {
        var v = Require(field);
        if (v.Kind != TableValueKind.Text) throw Fail(field, "expected text");
        return v.Text;
    }

    public string Text(string field, string absent) => Has(field) ? Text(field) : absent;

    public int Whole(string field)
    {
        var v = Require(field);
        if (v.Kind != TableValueKind.Number || !int.TryParse(v.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
            throw Fail(field, "expected a whole number");
        return i;
    }

    public int Whole(string field, int absent) => Has(field) ? Whole(field) : absent;

    public float Number(string field)
    {
        var v = Require(field);
        if (v.Kind != TableValueKind.Number) throw Fail(field, "expected a number");
        var f = Single(v);
        if (!float.IsFinite(f)) throw Fail(field, "expected a finite number");
        return f;
    }

    public float Number(string field, float absent) => Has(field) ? Number(field) : absent;

    public bool Bool(string field, bool absent)
    {
        if (!Has(field)) return absent;
        var v = Require(field);
        return v.Kind switch
        {
            TableValueKind.True => true,
            TableValueKind.False => false,
            _ => throw Fail(field, "expected true or false"),
        };
    }

    /// <summary>A point written as [x, y, z].</summary>
    public Vector3 Vector(string field) => Point(field, Require(field));

    /// <summary>A list of points, each written as [x, y, z].</summary>
    public IReadOnlyList<Vector3> Vectors(string field)
    {
        var v = Require(field);
        if (v.Kind != TableValueKind.List) throw Fail(field, "expected a list of [x, y, z]");
        var list = new List<Vector3>(v.Items.Count);
        foreach (var e in v.Items) list.Add(Point(field, e));
        return list;
    }

    private Vector3 Point(string field, TableValue v)
    {
        if (v.Kind != TableValueKind.List || v.Items.Count != 3) throw Fail(field, "expected [x, y, z]");
        foreach (var e in v.Items)
            if (e.Kind != TableValueKind.Number) throw Fail(field, "expected [x, y, z] of numbers");
        return new Vector3(Single(v.Items[0]), Single(v.Items[1]), Single(v.Items[2]));
    }

    /// <summary>A number as written, rounded to the nearest float (a number too large for one reads as infinite).</summary>
    private static float Single(TableValue number) => float.Parse(number.Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>A nested object, named after this row and the field.</summary>
    public TableRow Row(string field)
    {
        var v = Require(field);
        if (v.Kind != TableValueKind.Object) throw Fail(field, "expected an object");
        return new TableRow(Table, Where == "top" ? field : $"{Where}, {field}", v);
    }

    /// <summary>The objects of a nested list, each named after this row.</summary>
    public IReadOnlyList<TableRow> Rows(string field)
    {
        var v = Require(field);
        if (v.Kind != TableValueKind.List) throw Fail(field, "expected a list");
        var rows = new List<TableRow>(v.Items.Count);
        int i = 0;
        foreach (var e in v.Items)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            var where = Where == "top" ? $"row {n}" : $"{Where}, {field} {n}";
            if (e.Kind != TableValueKind.Object) throw new DesignDataException($"{Table}: {where}: expected an object");
            rows.Add(new TableRow(Table, where, e));
            i++;
        }
        return rows;
    }

    public IReadOnlyList<string> Strings(string field)
    {
        var v = Require(field);
        if (v.Kind != TableValueKind.List) throw Fail(field, "expected a list of texts");
        var list = new List<string>(v.Items.Count);
        foreach (var e in v.Items)
        {
            if (e.Kind != TableValueKind.Text) throw Fail(field, "expected a list of texts");
            list.Add(e.Text);
        }
        return list;
    }

    public DesignDataException Fail(string field, string problem) =>
        new($"{Table}: {Where}: field \"{field}\": {problem}");

    private TableValue Require(string field)
    {
        var v = _value.Field(field);
        if (v == null || v.Kind == TableValueKind.Null) throw Fail(field, "missing");
        return v;
    }
}

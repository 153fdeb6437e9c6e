namespace Hornwick.Game.Levels.Design;

/// <summary>What a value of a design table is.</summary>
internal enum TableValueKind
{
    Object,
    List,
    Text,
    Number,
    True,
    False,
    Null,
}

/// <summary>
/// One value of a design table as read: an object (its fields in <see cref="Items"/>, each with its
/// <see cref="Name"/>), a list, a text, a number (kept as written, read as a whole or a fractional number when
/// asked), true, false or null.
/// </summary>
internal sealed class TableValue
{
    public TableValue(TableValueKind kind, string text = "", List<TableValue>? items = null)
    {
        Kind = kind;
        Text = text;
        Items = items ?? NoItems;
    }

    private static readonly List<TableValue> NoItems = [];

    public TableValueKind Kind { get; }

    /// <summary>A text's content, or a number as written; empty for the other kinds.</summary>
    public string Text { get; }

    /// <summary>An object's fields or a list's values, in the order written.</summary>
    public List<TableValue> Items { get; }

    /// <summary>The field's name when this value is a field of an object.</summary>
    public string? Name { get; set; }

    /// <summary>The field named <paramref name="name"/>; where a name is written twice, the last one counts.</summary>
    public TableValue? Field(string name)
    {
        if (Kind != TableValueKind.Object) return null;
        for (int i = Items.Count - 1; i >= 0; i--)
            if (string.Equals(Items[i].Name, name, StringComparison.Ordinal)) return Items[i];
        return null;
    }
}

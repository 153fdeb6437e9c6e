namespace Hornwick.Game.Levels.Design;

/// <summary>Opens a design table: a JSON object with a list of rows, or a single settings object.</summary>
public static class JsonTable
{
    /// <summary>The rows of the list field <paramref name="listField"/> of the table's root object.</summary>
    public static IReadOnlyList<TableRow> Rows(string table, string json, string listField) =>
        Root(table, json).Rows(listField);

    public static TableRow Root(string table, string json)
    {
        var root = TableJsonReader.Read(table, json);
        if (root.Kind != TableValueKind.Object) throw new DesignDataException($"{table}: expected an object at the top");
        return new TableRow(table, "top", root);
    }
}

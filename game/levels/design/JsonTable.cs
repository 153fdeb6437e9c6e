using System.Globalization;
using System.Text.Json;

namespace Hornwick.Game.Levels.Design;

/// <summary>Opens a design table: a JSON object with a list of rows, or a single settings object.</summary>
public static class JsonTable
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The rows of the list field <paramref name="listField"/> of the table's root object.</summary>
    public static IReadOnlyList<TableRow> Rows(string table, string json, string listField) =>
        Root(table, json).Rows(listField);

    public static TableRow Root(string table, string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber + 1)?.ToString(CultureInfo.InvariantCulture) ?? "?";
            throw new DesignDataException($"{table}: not readable JSON near line {line}: {e.Message}", e);
        }
        // The document stays alive with its elements; tables are small and read once per load.
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new DesignDataException($"{table}: expected an object at the top");
        return new TableRow(table, "top", doc.RootElement);
    }
}

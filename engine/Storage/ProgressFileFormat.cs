using System.Buffers;
using System.Text.Json;

namespace Hornwick.Engine.Storage;

/// <summary>
/// The progress file: a small JSON object {"format":1,"ints":{...},"strings":{...}},
/// keys sorted so the same values always give the same bytes.
/// </summary>
internal static class ProgressFileFormat
{
    public const int Version = 1;

    private static readonly JsonWriterOptions _writerOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions _readerOptions = new() { MaxDepth = 8 };

    public static void Write(ProgressSnapshot values, ArrayBufferWriter<byte> output)
    {
        output.ResetWrittenCount();
        using var json = new Utf8JsonWriter(output, _writerOptions);
        json.WriteStartObject();
        json.WriteNumber("format", Version);
        json.WriteStartObject("ints");
        foreach (var key in Sorted(values.Ints.Keys)) json.WriteNumber(key, values.Ints[key]);
        json.WriteEndObject();
        json.WriteStartObject("strings");
        foreach (var key in Sorted(values.Strings.Keys)) json.WriteString(key, values.Strings[key]);
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>Read a whole file's bytes; on failure says why in a few words.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, ProgressSnapshot into, out string problem)
    {
        problem = "";
        if (bytes.IsEmpty) { problem = "empty"; return false; }
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            using var doc = JsonDocument.Parse(bytes, _readerOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return false; }
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != Version)
            {
                problem = "unknown format";
                return false;
            }
            return ReadInts(root, into, ref problem) && ReadStrings(root, into, ref problem);
        }
        catch (JsonException) { problem = "not valid JSON"; }
        catch (InvalidOperationException) { problem = "not valid text"; }
        catch (ArgumentException) { problem = "not valid JSON"; }
        return false;
    }

    private static bool ReadInts(JsonElement root, ProgressSnapshot into, ref string problem)
    {
        if (!root.TryGetProperty("ints", out var ints)) return true;
        if (ints.ValueKind != JsonValueKind.Object) { problem = "\"ints\" is not an object"; return false; }
        foreach (var p in ints.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
            {
                problem = "an integer value is not a 32-bit integer";
                return false;
            }
            into.Ints[p.Name] = v;
        }
        return true;
    }

    private static bool ReadStrings(JsonElement root, ProgressSnapshot into, ref string problem)
    {
        if (!root.TryGetProperty("strings", out var strings)) return true;
        if (strings.ValueKind != JsonValueKind.Object) { problem = "\"strings\" is not an object"; return false; }
        foreach (var p in strings.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String) { problem = "a string value is not a string"; return false; }
            // A key can only hold one type; the integer written earlier in the file gives way.
            into.Ints.Remove(p.Name);
            into.Strings[p.Name] = p.Value.GetString()!;
        }
        return true;
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}

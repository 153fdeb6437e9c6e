using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Hornwick.Engine.Storage;

/// <summary>
/// The progress file: a small JSON object {"format":2,"ints":{...},"strings":{...},"check":"..."},
/// keys sorted so the same values always give the same bytes. The check is a SHA-256 of the values
/// in their compact form, so a flipped bit or a stray edit fails the load instead of reading as a
/// missing key. Files of format 1 (before the check existed) still load; the next save adds one.
/// </summary>
internal static class ProgressFileFormat
{
    public const int Version = 2;
    public const int UncheckedVersion = 1;
    private const string CheckName = "check";

    private static readonly JsonWriterOptions _writerOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions _readerOptions = new() { MaxDepth = 8 };

    public static void Write(ProgressSnapshot values, ArrayBufferWriter<byte> output)
    {
        var check = Check(values);
        output.ResetWrittenCount();
        using var json = new Utf8JsonWriter(output, _writerOptions);
        WriteValues(json, values, check);
        json.Flush();
    }

    /// <summary>Read a whole file's bytes; on failure says why in a few words.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, ProgressSnapshot into, out string problem) =>
        TryParse(bytes, into, out problem, out _);

    /// <param name="version">The format the file was written in (<see cref="UncheckedVersion"/> needs rewriting).</param>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, ProgressSnapshot into, out string problem, out int version)
    {
        problem = "";
        version = 0;
        if (bytes.IsEmpty) { problem = "empty"; return false; }
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            using var doc = JsonDocument.Parse(bytes, _readerOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return false; }
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out version)
                || version is not (Version or UncheckedVersion))
            {
                problem = "unknown format";
                return false;
            }
            if (!ProgressValuesReader.Read(root, into, ref problem)) return false;
            return version == UncheckedVersion || Verified(root, into, ref problem);
        }
        catch (JsonException) { problem = "not valid JSON"; }
        catch (InvalidOperationException) { problem = "not valid text"; }
        catch (ArgumentException) { problem = "not valid JSON"; }
        return false;
    }

    private static bool Verified(JsonElement root, ProgressSnapshot values, ref string problem)
    {
        foreach (var member in root.EnumerateObject())
            if (member.Name is not ("format" or "ints" or "strings" or CheckName))
            {
                problem = "an unknown entry";
                return false;
            }
        if (!root.TryGetProperty(CheckName, out var check) || check.ValueKind != JsonValueKind.String)
        {
            problem = "no check";
            return false;
        }
        if (!string.Equals(check.GetString(), Check(values), StringComparison.Ordinal))
        {
            problem = "its check does not match: changed or damaged";
            return false;
        }
        return true;
    }

    /// <summary>SHA-256 (hex) of the values written compactly without the check.</summary>
    private static string Check(ProgressSnapshot values)
    {
        var compact = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(compact)) WriteValues(json, values, check: null);
        return Convert.ToHexStringLower(SHA256.HashData(compact.WrittenSpan));
    }

    private static void WriteValues(Utf8JsonWriter json, ProgressSnapshot values, string? check)
    {
        json.WriteStartObject();
        json.WriteNumber("format", Version);
        json.WriteStartObject("ints");
        foreach (var key in Sorted(values.Ints.Keys)) json.WriteNumber(key, values.Ints[key]);
        json.WriteEndObject();
        json.WriteStartObject("strings");
        foreach (var key in Sorted(values.Strings.Keys)) json.WriteString(key, values.Strings[key]);
        json.WriteEndObject();
        if (check is not null) json.WriteString(CheckName, check);
        json.WriteEndObject();
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}

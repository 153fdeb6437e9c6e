using System.Buffers;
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
    public const string CheckName = "check";

    private static readonly JsonDocumentOptions _readerOptions = new() { MaxDepth = 8 };

    /// <summary>A one-off write; a store that saves again and again keeps a <see cref="ProgressFileEncoder"/>.</summary>
    public static void Write(ProgressSnapshot values, ArrayBufferWriter<byte> output) => new ProgressFileEncoder().Write(values, output);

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
        if (!string.Equals(check.GetString(), new ProgressFileEncoder().Check(values), StringComparison.Ordinal))
        {
            problem = "its check does not match: changed or damaged";
            return false;
        }
        return true;
    }
}

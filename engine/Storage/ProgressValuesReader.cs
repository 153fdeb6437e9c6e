using System.Text.Json;

namespace Hornwick.Engine.Storage;

/// <summary>Reads the "ints" and "strings" objects of a progress file, refusing any value of the wrong type.</summary>
internal static class ProgressValuesReader
{
    public static bool Read(JsonElement root, ProgressSnapshot into, ref string problem) =>
        ReadInts(root, into, ref problem) && ReadStrings(root, into, ref problem);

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
}

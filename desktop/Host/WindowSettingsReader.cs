using System.Text.Json;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Reads the settings file field by field, so one bad value costs only that value: every setting
/// the file holds in a readable form is kept, and the names of the others are listed.
/// </summary>
internal static class WindowSettingsReader
{
    /// <summary>The settings, or null when the bytes are not a JSON object at all.</summary>
    public static WindowSettings? Read(byte[] bytes, JsonSerializerOptions json, List<string> bad)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException) { return null; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var properties = json.GetTypeInfo(typeof(WindowSettings)).Properties;
            var settings = new WindowSettings();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var property = properties.FirstOrDefault(p => string.Equals(p.Name, member.Name, StringComparison.OrdinalIgnoreCase));
                if (property?.Set is null) continue; // a setting this version does not know: left out
                try { property.Set(settings, member.Value.Deserialize(property.PropertyType, json)); }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
                {
                    bad.Add($"{member.Name} {Shown(member.Value)}");
                }
            }
            return settings;
        }
    }

    private static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}

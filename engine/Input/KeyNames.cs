/*
 * Builds a table of labels once and answers lookups by the key's numeric value. Build first splits
 * the enum names into words, then overwrites digits, short forms and punctuation, so those
 * overrides must come after the general loop.
 */
namespace Hornwick.Engine.Input;

/// <summary>How a key is written for the player: "E", "1", "Left Shift", "Page Up".</summary>
public static class KeyNames
{
    private static readonly string[] Labels = Build();

    /// <summary>
    /// The range check gives an empty label for None, Count and values outside them, instead of a
    /// failed array access.
    /// </summary>
    public static string Label(Key key) => key is > Key.None and < Key.Count ? Labels[(int)key] : "";

    private static string[] Build()
    {
        var labels = new string[(int)Key.Count];
        for (var k = Key.None + 1; k < Key.Count; k++) labels[(int)k] = Spaced(k.ToString());
        // Relies on the ten digit keys having consecutive values from Alpha0.
        for (int i = 0; i < 10; i++) labels[(int)Key.Alpha0 + i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        labels[(int)Key.Escape] = "Esc";
        labels[(int)Key.LeftControl] = "Left Ctrl";
        labels[(int)Key.RightControl] = "Right Ctrl";
        labels[(int)Key.Equals] = "=";
        labels[(int)Key.Minus] = "-";
        labels[(int)Key.Comma] = ",";
        labels[(int)Key.Period] = ".";
        labels[(int)Key.Slash] = "/";
        return labels;
    }

    // "LeftShift" -> "Left Shift"; "F11" stays.
    private static string Spaced(string name)
    {
        var b = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) b.Append(' ');
            b.Append(name[i]);
        }
        return b.ToString();
    }
}

/*
 * Turns the text of a window size into a width and height, checking its form first and its range
 * second, and hands back either the pair or one printable error line.
 */
using System.Globalization;

namespace Hornwick.Desktop.Cli;

/// <summary>Parses "WIDTHxHEIGHT" window sizes.</summary>
internal static class SizeArgument
{
    public const int MinWidth = 960, MinHeight = 540, MaxSide = 16384;

    public static bool TryParse(string? text, out (int Width, int Height) size, out string error)
    {
        size = default;
        error = "";
        var parts = (text ?? "").Trim().Split('x', 'X');
        // NumberStyles.None takes digits only, so "-960x540", "960 x 540" and numbers too large
        // for an int fail here as malformed, not in the range check.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            error = $"--size expects WIDTHxHEIGHT, for example 1600x900 (got \"{text}\").";
            return false;
        }
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
        {
            error = $"--size must be at least {MinWidth}x{MinHeight} and at most {MaxSide} on a side (got {w}x{h}).";
            return false;
        }
        size = (w, h);
        return true;
    }
}

/*
 * Reads the last token given to an option as a whole number of the caller's integer type; a bad
 * value is reported on the parse result and comes back as null.
 */
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Hornwick.Desktop.Cli;

/// <summary>Parses whole-number option values, with an error a player can read instead of a type name.</summary>
internal static class WholeNumberArgument
{
    public static T? Parse<T>(ArgumentResult result, string option, T min) where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // A sign, a space or a value above T.MaxValue fails here, so "-1" gets this message and
        // not the one about the minimum.
        if (!T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{option} expects a whole number from {min} to {T.MaxValue} (got \"{text}\").");
            return null;
        }
        if (value < min)
        {
            result.AddError($"{option} must be at least {min} (got {value}).");
            return null;
        }
        return value;
    }
}

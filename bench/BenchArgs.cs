using System.Globalization;

namespace Hornwick.Bench;

/// <summary>The benches' "--name value" options.</summary>
internal static class BenchArgs
{
    /// <summary>The whole number after <paramref name="name"/>, if it is at least <paramref name="least"/>; else the fallback.</summary>
    public static int Int(string[] args, string name, int fallback, int least = 1)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) && v >= least ? v : fallback;
    }
}

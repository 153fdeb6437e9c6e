using System.Globalization;

namespace Hornwick.Bench.Render;

/// <summary>The machine's one-minute load average, printed beside figures taken on a shared machine.</summary>
internal static class MachineLoad
{
    /// <summary>The load average over the last minute, or NaN where the system does not say.</summary>
    public static double OneMinute()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ', 2)[0];
            return double.Parse(first, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return double.NaN;
        }
    }
}

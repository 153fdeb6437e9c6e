using System.Diagnostics;

namespace Hornwick.Bench;

/// <summary>Starts this bench again as a child process, so a measured run begins in a fresh process.</summary>
internal static class SelfLaunch
{
    /// <summary>A start for this bench with <paramref name="args"/>, its output read back.</summary>
    public static ProcessStartInfo With(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        // Under the dotnet host the bench's own assembly is the first argument; its own launcher needs none.
        var self = Environment.GetCommandLineArgs()[0];
        bool hosted = Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        if (hosted && self.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) info.ArgumentList.Add(self);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}

using System.Diagnostics;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Whether some program on this machine takes links of a scheme. The platform opener starts
/// even when nothing handles the link (and fails later, out of sight), so links other than web
/// pages are checked first and the game can fall back to a web page.
/// </summary>
internal static class SchemeHandlers
{
    private const int ProbeMilliseconds = 2000;

    public static bool IsWeb(string scheme) => scheme.Equals("https", StringComparison.OrdinalIgnoreCase);

    public static bool Exists(string scheme)
    {
        if (IsWeb(scheme)) return true;
        if (OperatingSystem.IsWindows())
        {
            using var key = Microsoft.Win32.Registry.ClassesRoot.OpenSubKey(scheme);
            return key?.GetValue("URL Protocol") != null;
        }
        // The system opener there reports a missing handler itself.
        if (OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrWhiteSpace(Query("xdg-mime", "query", "default", "x-scheme-handler/" + scheme.ToLowerInvariant()));
    }

    private static string? Query(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(ProbeMilliseconds))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return null; // no such tool: nothing registered either
        }
    }
}

using System.Diagnostics;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Opens links with the platform's opener, started directly with the link as its one argument
/// (never through a shell), and only for the schemes the game uses.
/// </summary>
internal sealed class UrlOpener
{
    public static readonly IReadOnlySet<string> AllowedSchemes = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "https", "mailto", "market" };

    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly Func<string, bool> _hasHandler;

    /// <param name="hasHandler">Whether a program takes a scheme's links (checked before any but web links).</param>
    public UrlOpener(Func<ProcessStartInfo, bool>? start = null, Func<string, bool>? hasHandler = null)
    {
        _start = start ?? StartProcess;
        _hasHandler = hasHandler ?? SchemeHandlers.Exists;
    }

    /// <summary>Whether the link is one the game may open: an allowed scheme, no control characters, sane length.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (char ch in url)
            if (char.IsControl(ch) || ch == ' ') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (!AllowedSchemes.Contains(uri.Scheme)) return false;
        // An argument that looks like an option could be read as one by the opener.
        return !url.StartsWith('-');
    }

    /// <summary>Open the link; false when it is not allowed or nothing on this machine takes it.</summary>
    public bool Open(string url)
    {
        if (!IsAllowed(url)) return false;
        var scheme = url[..url.IndexOf(':')];
        if (!SchemeHandlers.IsWeb(scheme) && !_hasHandler(scheme)) return false;
        var info = StartInfoFor(url);
        return info != null && _start(info);
    }

    /// <summary>The opener command for this platform with the link as a single argument.</summary>
    public static ProcessStartInfo? StartInfoFor(string url)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            // "start" is a shell built-in; rundll32's URL handler opens links without one.
            info = new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", url } };
        }
        else if (OperatingSystem.IsMacOS())
        {
            info = new ProcessStartInfo("open") { ArgumentList = { url } };
        }
        else
        {
            info = new ProcessStartInfo("xdg-open") { ArgumentList = { url } };
        }
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false; // no opener installed
        }
    }
}

namespace Hornwick.Engine.Core;

/// <summary>Host without a window: records every request, for tests and the benchmark.</summary>
public sealed class HeadlessHost : IHostServices
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool PointerLocked { get; set; }
    public bool QuitRequested { get; private set; }
    public ScreenOrientation Orientation { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public List<(string Subject, string Text)> Shared { get; } = new();
    public List<string> Notices { get; } = new();

    /// <summary>Schemes the fake opener accepts; others report failure as a machine without a handler would.</summary>
    public HashSet<string> OpenableSchemes { get; } = new(StringComparer.OrdinalIgnoreCase) { "https", "mailto" };

    public void RequestOrientation(ScreenOrientation orientation) => Orientation = orientation;
    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        int colon = url.IndexOf(':');
        if (colon <= 0 || !OpenableSchemes.Contains(url[..colon])) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void ShareText(string subject, string text) => Shared.Add((subject, text));
    public void ShowNotice(string text) => Notices.Add(text);
}

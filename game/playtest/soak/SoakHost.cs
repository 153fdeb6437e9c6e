using Hornwick.Engine.Core;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// The machine as a soak sees it: a fixed screen, links that open for the usual schemes, and
/// counts instead of lists, so half an hour of a monkey pressing Share keeps nothing.
/// </summary>
public sealed class SoakHost(int width, int height) : IHostServices
{
    public int ScreenWidth { get; set; } = width;
    public int ScreenHeight { get; set; } = height;
    public bool PointerLocked { get; set; }
    public bool QuitRequested { get; private set; }
    public int UrlsOpened { get; private set; }
    public int Shares { get; private set; }
    public int Notices { get; private set; }

    public void RequestOrientation(ScreenOrientation orientation) { }
    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        bool opens = url.StartsWith("https:", StringComparison.OrdinalIgnoreCase) || url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
        if (opens) UrlsOpened++;
        return opens;
    }

    public void ShareText(string subject, string text) => Shares++;
    public void ShowNotice(string text) => Notices++;
}

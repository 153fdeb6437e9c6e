/*
 * Answers the game's requests to the machine through the URL opener, clipboard and clock it is
 * given. What the window loop must act on is kept as state: the loop writes the screen size each
 * frame, reads the quit flag before the next one and draws the notices from the board.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Desktop.Host;

/// <summary>What the game may ask of the machine, answered by the window host.</summary>
internal sealed class DesktopHost : IHostServices
{
    private readonly UrlOpener _opener;
    private readonly Action<string> _clipboard;
    private readonly Func<double> _now;

    public DesktopHost(UrlOpener opener, Action<string> clipboard, Func<double> now)
    {
        _opener = opener;
        _clipboard = clipboard;
        _now = now;
    }

    public int ScreenWidth { get; set; } = WindowSettings.DefaultWidth;
    public int ScreenHeight { get; set; } = WindowSettings.DefaultHeight;
    public bool PointerLocked { get; set; }
    public bool QuitRequested { get; private set; }
    public ScreenOrientation Orientation { get; private set; }
    public NoticeBoard Notices { get; } = new();

    /// <summary>A desktop window has no orientation; the request is only remembered.</summary>
    public void RequestOrientation(ScreenOrientation orientation) => Orientation = orientation;

    /// <summary>
    /// Nothing clears the flag again; the frame under way still finishes.
    /// </summary>
    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url) => _opener.Open(url);

    public void ShareText(string subject, string text)
    {
        // Subject "Score" and text "120" are copied as two lines; without a subject the text goes
        // alone.
        var body = string.IsNullOrEmpty(subject) ? text : subject + "\n" + text;
        _clipboard(body);
        ShowNotice("Copied to the clipboard");
    }

    /// <summary>
    /// The time stamp must come from the same clock that is passed when the notices are drawn.
    /// </summary>
    public void ShowNotice(string text) => Notices.Add(text, _now());
}

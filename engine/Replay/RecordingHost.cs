using Hornwick.Engine.Core;

namespace Hornwick.Engine.Replay;

/// <summary>The machine as a recorded run sees it: everything passes through, and each answer to a link request is noted.</summary>
public sealed class RecordingHost(IHostServices inner, StepRecord step) : IHostServices
{
    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;

    public bool PointerLocked
    {
        get => inner.PointerLocked;
        set => inner.PointerLocked = value;
    }

    public void RequestOrientation(ScreenOrientation orientation) => inner.RequestOrientation(orientation);
    public void Quit() => inner.Quit();

    public bool OpenUrl(string url)
    {
        bool opened = inner.OpenUrl(url);
        step.UrlResults.Add(opened);
        return opened;
    }

    public void ShareText(string subject, string text) => inner.ShareText(subject, text);
    public void ShowNotice(string text) => inner.ShowNotice(text);
}

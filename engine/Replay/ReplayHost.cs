using Hornwick.Engine.Core;

namespace Hornwick.Engine.Replay;

/// <summary>
/// The machine as a replayed run sees it: the recorded screen size, and the recorded answers to link
/// requests (no link is opened again). Notices, sharing and quitting still reach the real host.
/// </summary>
public sealed class ReplayHost(IHostServices inner) : IHostServices
{
    private readonly Queue<bool> _urlResults = new();

    public int ScreenWidth { get; private set; } = inner.ScreenWidth;
    public int ScreenHeight { get; private set; } = inner.ScreenHeight;

    public bool PointerLocked
    {
        get => inner.PointerLocked;
        set => inner.PointerLocked = value;
    }

    /// <summary>Before a step: what the machine gave that step when it was recorded.</summary>
    public void Use(StepRecord step)
    {
        (ScreenWidth, ScreenHeight) = (step.ScreenWidth, step.ScreenHeight);
        _urlResults.Clear();
        foreach (var ok in step.UrlResults) _urlResults.Enqueue(ok);
    }

    public void RequestOrientation(ScreenOrientation orientation) => inner.RequestOrientation(orientation);
    public void Quit() => inner.Quit();

    /// <summary>A request the recorded run did not make has no answer: it reads as nothing opened.</summary>
    public bool OpenUrl(string url) => _urlResults.TryDequeue(out var ok) && ok;

    public void ShareText(string subject, string text) => inner.ShareText(subject, text);
    public void ShowNotice(string text) => inner.ShowNotice(text);
}

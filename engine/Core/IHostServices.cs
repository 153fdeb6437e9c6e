namespace Hornwick.Engine.Core;

public enum ScreenOrientation { Any, Landscape, Portrait }

/// <summary>What the game asks of the machine it runs on. The desktop host implements it; tests record it.</summary>
public interface IHostServices
{
    /// <summary>Screen size in pixels, as the interface lays out against.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    void RequestOrientation(ScreenOrientation orientation);
    bool PointerLocked { get; set; }
    void Quit();
    /// <summary>Open a link with the machine's opener. Returns false when nothing could open it.</summary>
    bool OpenUrl(string url);
    /// <summary>Hand a text to the machine's share facility (on the desktop: the clipboard).</summary>
    void ShareText(string subject, string text);
    /// <summary>A short notice over the game, shown by the host.</summary>
    void ShowNotice(string text);
}

namespace Hornwick.Engine.Core;

public enum WindowMode { Windowed, Fullscreen }

/// <summary>
/// The player's machine settings (volume, window mode, vsync, adverts, graphics). Kept by the host
/// in the user's config folder, apart from saved progress, so a progress reset never wipes them.
/// </summary>
public sealed class UserSettings
{
    private float _masterVolume = 0.8f;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    public WindowMode WindowMode { get; set; } = WindowMode.Windowed;
    public bool VSync { get; set; }
    public bool AdsEnabled { get; set; } = true;

    public GraphicsSettings Graphics { get; } = new();

    /// <summary>The mouse turns the camera without holding the right button.</summary>
    public bool MouseLook { get; set; }

    /// <summary>Raised by whoever changed a value, so the host applies and saves it.</summary>
    public event Action? Changed;

    public void NotifyChanged() => Changed?.Invoke();
}

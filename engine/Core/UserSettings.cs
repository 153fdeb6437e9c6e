namespace Hornwick.Engine.Core;

public enum WindowMode { Windowed, Fullscreen }

/// <summary>
/// The player's machine settings (volume, window mode, vsync, adverts, graphics, controls). Kept by the host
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

    public const float MinMouseSensitivity = 0.25f, MaxMouseSensitivity = 2.75f;
    private float _mouseSensitivity = 1f;

    /// <summary>How fast the mouse turns the camera, as a multiple of the normal speed.</summary>
    public float MouseSensitivity
    {
        get => _mouseSensitivity;
        set => _mouseSensitivity = float.IsFinite(value) ? Math.Clamp(value, MinMouseSensitivity, MaxMouseSensitivity) : 1f;
    }

    /// <summary>Moving the mouse or the right stick up tilts the camera down.</summary>
    public bool InvertY { get; set; }

    /// <summary>A quick double tap of a walking or turning key rolls (the on-screen stick and the pad always do).</summary>
    public bool KeyDoubleTapRoll { get; set; }

    /// <summary>The on-screen stick and buttons stay shown, even while keys or a pad drive the goat (else they show when touched).</summary>
    public bool AlwaysShowTouchControls { get; set; }

    /// <summary>
    /// The player's own bindings, by action slot ("Interact", "Interact.Alt", "Interact.Pad");
    /// a slot not listed keeps the game's default.
    /// </summary>
    public Input.BindingOverrides Bindings { get; } = new();

    /// <summary>Raised by whoever changed a value, so the host applies and saves it.</summary>
    public event Action? Changed;

    public void NotifyChanged() => Changed?.Invoke();
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Desktop.Host;

/// <summary>What the window-settings file keeps: the window's size, place and mode, and the player's machine settings.</summary>
internal sealed class WindowSettings
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    /// <summary>Window position on the desktop; null lets the system place it.</summary>
    public int? X { get; set; }
    public int? Y { get; set; }
    public WindowMode Mode { get; set; } = WindowMode.Windowed;
    public float MasterVolume { get; set; } = 0.8f;
    public bool VSync { get; set; }
    public bool AdsEnabled { get; set; } = true;
    public bool MouseLook { get; set; }
    public float MouseSensitivity { get; set; } = 1f;
    public bool InvertY { get; set; }
    public bool KeyDoubleTapRoll { get; set; }
    public bool AlwaysShowTouchControls { get; set; }
    /// <summary>The player's own bindings by action slot ("Interact": "Key:G"); what is not here keeps its default.</summary>
    public Dictionary<string, string>? Bindings { get; set; }
    public GraphicsSettings? Graphics { get; set; } = new();

    public void CopyTo(UserSettings settings)
    {
        settings.Graphics.CopyFrom(Graphics ?? new GraphicsSettings());
        settings.MasterVolume = MasterVolume;
        settings.WindowMode = Mode;
        settings.VSync = VSync;
        settings.AdsEnabled = AdsEnabled;
        settings.MouseLook = MouseLook;
        settings.MouseSensitivity = MouseSensitivity;
        settings.InvertY = InvertY;
        settings.KeyDoubleTapRoll = KeyDoubleTapRoll;
        settings.AlwaysShowTouchControls = AlwaysShowTouchControls;
        settings.Bindings.Clear();
        foreach (var (slot, text) in Bindings ?? [])
            if (InputBinding.TryParse(text, out var binding)) settings.Bindings[slot] = binding.Value; // a hand-edited name that means nothing is left out
    }

    public void CopyFrom(UserSettings settings)
    {
        MasterVolume = settings.MasterVolume;
        Mode = settings.WindowMode;
        VSync = settings.VSync;
        AdsEnabled = settings.AdsEnabled;
        MouseLook = settings.MouseLook;
        MouseSensitivity = settings.MouseSensitivity;
        InvertY = settings.InvertY;
        KeyDoubleTapRoll = settings.KeyDoubleTapRoll;
        AlwaysShowTouchControls = settings.AlwaysShowTouchControls;
        Bindings = settings.Bindings.Count == 0 ? null : settings.Bindings.ToDictionary(b => b.Key, b => b.Value.ToString(), StringComparer.Ordinal);
        (Graphics ??= new GraphicsSettings()).CopyFrom(settings.Graphics);
    }

    /// <summary>Bring values read from disk back into range (a hand-edited file must not break the window); each fix is listed.</summary>
    public void Sanitize(List<string> fixes)
    {
        if (Width < Cli.SizeArgument.MinWidth || Width > Cli.SizeArgument.MaxSide)
        {
            Fix(fixes, "Width", Width);
            Width = DefaultWidth;
        }
        if (Height < Cli.SizeArgument.MinHeight || Height > Cli.SizeArgument.MaxSide)
        {
            Fix(fixes, "Height", Height);
            Height = DefaultHeight;
        }
        if (!Enum.IsDefined(Mode))
        {
            Fix(fixes, "Mode", (int)Mode);
            Mode = WindowMode.Windowed;
        }
        if (!float.IsFinite(MasterVolume) || MasterVolume is < 0f or > 1f)
        {
            Fix(fixes, "MasterVolume", MasterVolume);
            MasterVolume = float.IsFinite(MasterVolume) ? Math.Clamp(MasterVolume, 0f, 1f) : 0.8f;
        }
        if (X is < -20000 or > 20000 || Y is < -20000 or > 20000)
        {
            Fix(fixes, "X/Y", $"{X},{Y}");
            (X, Y) = (null, null);
        }
        if (!float.IsFinite(MouseSensitivity) || MouseSensitivity is < UserSettings.MinMouseSensitivity or > UserSettings.MaxMouseSensitivity)
        {
            Fix(fixes, "MouseSensitivity", MouseSensitivity);
            MouseSensitivity = float.IsFinite(MouseSensitivity) ? Math.Clamp(MouseSensitivity, UserSettings.MinMouseSensitivity, UserSettings.MaxMouseSensitivity) : 1f;
        }
        var graphics = new GraphicsSettings();
        if (Graphics != null) graphics.CopyFrom(Graphics); // clamps a hand-edited scale, drops an unknown distance
        if (Graphics != null && (graphics.ResolutionScale != Graphics.ResolutionScale || graphics.DrawDistance != Graphics.DrawDistance))
            Fix(fixes, "Graphics", $"{Graphics.ResolutionScale}/{Graphics.DrawDistance}");
        Graphics = graphics;
    }

    /// <summary>
    /// Shrink the window to fit its monitor (a size saved on a bigger screen, or typed by hand, would
    /// make every frame needlessly costly). Returns what was changed for the log, or null.
    /// </summary>
    public string? FitMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || Width <= monitorWidth && Height <= monitorHeight) return null;
        var was = $"{Width}x{Height}";
        Width = Math.Min(Width, monitorWidth);
        Height = Math.Min(Height, monitorHeight);
        return $"Window settings: {was} does not fit the {monitorWidth}x{monitorHeight} monitor; the window opens at {Width}x{Height}.";
    }

    private static void Fix(List<string> fixes, string name, object value) =>
        fixes.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name} {value}"));
}

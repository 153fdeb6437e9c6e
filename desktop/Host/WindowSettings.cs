using Hornwick.Engine.Core;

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
    public GraphicsSettings? Graphics { get; set; } = new();

    public void CopyTo(UserSettings settings)
    {
        settings.Graphics.CopyFrom(Graphics ?? new GraphicsSettings());
        settings.MasterVolume = MasterVolume;
        settings.WindowMode = Mode;
        settings.VSync = VSync;
        settings.AdsEnabled = AdsEnabled;
    }

    public void CopyFrom(UserSettings settings)
    {
        MasterVolume = settings.MasterVolume;
        Mode = settings.WindowMode;
        VSync = settings.VSync;
        AdsEnabled = settings.AdsEnabled;
        (Graphics ??= new GraphicsSettings()).CopyFrom(settings.Graphics);
    }

    /// <summary>Bring values read from disk back into range (a hand-edited file must not break the window).</summary>
    public void Sanitize()
    {
        if (Width < Cli.SizeArgument.MinWidth || Width > Cli.SizeArgument.MaxSide) Width = DefaultWidth;
        if (Height < Cli.SizeArgument.MinHeight || Height > Cli.SizeArgument.MaxSide) Height = DefaultHeight;
        if (!Enum.IsDefined(Mode)) Mode = WindowMode.Windowed;
        MasterVolume = float.IsFinite(MasterVolume) ? Math.Clamp(MasterVolume, 0f, 1f) : 0.8f;
        if (X is < -20000 or > 20000 || Y is < -20000 or > 20000) (X, Y) = (null, null);
        var graphics = new GraphicsSettings();
        if (Graphics != null) graphics.CopyFrom(Graphics); // clamps a hand-edited scale, drops an unknown distance
        Graphics = graphics;
    }
}

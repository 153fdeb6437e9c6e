using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Replay;

/// <summary>What a run starts from: its seed, its first scene, the player's settings and the saved progress.</summary>
public sealed class RecordingHeader
{
    public ulong Seed { get; init; }
    public string Scene { get; init; } = "";
    public SettingsValues Settings { get; init; }

    /// <summary>The screen the run started on (a replay in a window opens at this size).</summary>
    public int ScreenWidth { get; init; }
    public int ScreenHeight { get; init; }
    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; init; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The run was played by a player that lives in the world (the game's autopilot): its object takes part in
    /// the world's state, so a replay must switch it on too, while the steps' input still comes from the file.
    /// </summary>
    public bool Piloted { get; init; }

    /// <summary>The start of a run about to be played with this seed, scene, settings and store.</summary>
    public static RecordingHeader Of(ulong seed, string scene, UserSettings settings, IProgressStore store, IHostServices host, bool piloted = false) => new()
    {
        Seed = seed,
        Scene = scene,
        Piloted = piloted,
        Settings = SettingsValues.Of(settings),
        ScreenWidth = host.ScreenWidth,
        ScreenHeight = host.ScreenHeight,
        Ints = new Dictionary<string, int>(store.Ints, StringComparer.Ordinal),
        Strings = new Dictionary<string, string>(store.Strings, StringComparer.Ordinal),
    };

    /// <summary>A store holding the saved progress the recorded run started with (the player's own is never touched).</summary>
    public MemoryProgressStore NewStore()
    {
        var store = new MemoryProgressStore();
        foreach (var (k, v) in Ints) store.SetInt(k, v);
        foreach (var (k, v) in Strings) store.SetString(k, v);
        return store;
    }

    public UserSettings NewSettings()
    {
        var settings = new UserSettings();
        Settings.ApplyTo(settings);
        return settings;
    }
}

/// <summary>The player's settings the game can read, as plain values (every field of <see cref="UserSettings"/>, graphics included).</summary>
public readonly record struct SettingsValues(
    float MasterVolume, WindowMode WindowMode, bool VSync, bool AdsEnabled, bool MouseLook,
    float ResolutionScale, DrawDistance DrawDistance, bool Fog, bool Particles, bool BlobShadows, bool Minimap, bool FpsCounter,
    float MouseSensitivity, bool InvertY, bool KeyDoubleTapRoll, string Bindings, bool AlwaysShowTouchControls)
{
    public static SettingsValues Of(UserSettings s)
    {
        var g = s.Graphics;
        return new(s.MasterVolume, s.WindowMode, s.VSync, s.AdsEnabled, s.MouseLook,
            g.ResolutionScale, g.DrawDistance, g.Fog, g.Particles, g.BlobShadows, g.Minimap, g.FpsCounter,
            s.MouseSensitivity, s.InvertY, s.KeyDoubleTapRoll, s.Bindings.Text, s.AlwaysShowTouchControls);
    }

    public void ApplyTo(UserSettings s)
    {
        (s.MasterVolume, s.WindowMode, s.VSync, s.AdsEnabled, s.MouseLook) = (MasterVolume, WindowMode, VSync, AdsEnabled, MouseLook);
        (s.MouseSensitivity, s.InvertY, s.KeyDoubleTapRoll) = (MouseSensitivity, InvertY, KeyDoubleTapRoll);
        s.AlwaysShowTouchControls = AlwaysShowTouchControls;
        if (s.Bindings.Text != (Bindings ?? "")) s.Bindings.SetText(Bindings ?? "");
        var g = s.Graphics;
        (g.ResolutionScale, g.DrawDistance, g.Fog, g.Particles) = (ResolutionScale, DrawDistance, Fog, Particles);
        (g.BlobShadows, g.Minimap, g.FpsCounter) = (BlobShadows, Minimap, FpsCounter);
    }
}

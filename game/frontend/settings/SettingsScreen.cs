using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Settings.Controls;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Settings;

/// <summary>
/// The settings screen: master volume, window mode, vsync and adverts on its first page, the
/// graphics options (<see cref="GraphicsOptions"/>) on its second. Each change goes
/// straight into the world's user settings, which the host applies and keeps in the
/// player's config file, apart from saved progress.
/// </summary>
public sealed class SettingsScreen : Component
{
    public UiSlider volume = null!;
    public UiText volumeValue = null!;
    public UiText windowModeValue = null!;
    public UiText vsyncValue = null!;
    public UiText adsValue = null!;

    /// <summary>The Controls page opened from this screen; while it is up the back key is its own.</summary>
    public ControlsPage? controls;
    /// <summary>The pages (GAME, GRAPHICS) and the tabs that choose them, in the same order.</summary>
    public List<GameObject> pages = [];
    public List<UiButton> tabs = [];

    /// <summary>Called after the screen closed itself (Back button or back key).</summary>
    public Action? closed;

    private readonly BackKey _back = new();
    private long _closedInFrame = -1;

    /// <summary>
    /// True while a settings screen is open or closed itself this frame: the back key then belongs
    /// to it, and a pause window behind it must not also react to the same press.
    /// </summary>
    public static bool OwnsBackKey(World world)
    {
        var screen = world.Scene.FindComponent<SettingsScreen>(includeInactive: true);
        return screen != null && (screen.GameObject.ActiveInHierarchy || screen._closedInFrame == world.Time.FrameCount);
    }

    protected override void Awake() => volume.OnValueChanged.AddListener(SetVolume);

    protected override void OnEnable()
    {
        _back.Reset(); // the press that opened the screen must not close it
        ShowPage(0);
    }

    /// <summary>Show one page; its tab looks chosen.</summary>
    public void ShowPage(int index)
    {
        for (int i = 0; i < pages.Count; i++) pages[i].SetActive(i == index);
        for (int i = 0; i < tabs.Count; i++)
        {
            var look = i == index ? ButtonLook.Primary : ButtonLook.Quiet;
            if (tabs[i].GetComponent<UiImage>() is { } face) face.Color = look.Face;
            if (tabs[i].GetComponentInChildren<UiText>() is { } label) label.Color = look.Label;
        }
        Show();
    }

    protected override void Update()
    {
        if (controls is { OwnsBackKey: true })
        {
            _back.Reset(); // the press that closes the page must not close this screen too
            return;
        }
        if (!AdOnScreen.Showing(World) && _back.Held(Input)) Close();
    }

    public void SetVolume(float value)
    {
        value = MathF.Round(value * 100) / 100; // whole percent: key steps must not drift (0.8 - 3 × 0.1 = 0.49999997)
        if (MathF.Abs(World.Settings.MasterVolume - value) < 1e-4f) return;
        World.Settings.MasterVolume = value;
        World.Settings.NotifyChanged();
        Show();
    }

    public void ToggleWindowMode()
    {
        var s = World.Settings;
        s.WindowMode = s.WindowMode == WindowMode.Windowed ? WindowMode.Fullscreen : WindowMode.Windowed;
        s.NotifyChanged();
        Show();
    }

    public void ToggleVSync()
    {
        World.Settings.VSync = !World.Settings.VSync;
        World.Settings.NotifyChanged();
        Show();
    }

    public void ToggleAds()
    {
        World.Settings.AdsEnabled = !World.Settings.AdsEnabled;
        World.Settings.NotifyChanged();
        Show();
    }

    public void Close()
    {
        _closedInFrame = Time.FrameCount;
        GameObject.SetActive(false);
        closed?.Invoke();
    }

    private void Show()
    {
        var s = World.Settings;
        volume.SetValueWithoutNotify(s.MasterVolume);
        volumeValue.Text = (int)MathF.Round(s.MasterVolume * 100) + " %";
        windowModeValue.Text = s.WindowMode == WindowMode.Fullscreen ? "Fullscreen" : "Windowed";
        vsyncValue.Text = s.VSync ? "On" : "Off";
        adsValue.Text = s.AdsEnabled ? "On" : "Off";
    }
}

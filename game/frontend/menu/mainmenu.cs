using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Menu;

/// <summary>
/// The main menu: Play, the exit confirmation, the progress reset, the rating panel and the
/// settings. The back key opens the exit confirmation, or first closes an open side panel.
/// </summary>
public sealed class mainmenu : Component
{
    public const float ClickVolume = 0.7f;
    public const string ResetWithoutScreenLine = "Data is reset. No Text or Button is assigned to script";
    public const float ResetMessageSeconds = 2f;

    public MenuInterstitial? fbads;
    public Canvas exitscreen = null!;
    public UiText? resetText;
    public UiImage? resetBtn;
    public AudioClip? sound_touch;
    public GameObject RateusCanvas = null!;

    /// <summary>The menu's own canvas; the back key acts only while it is up.</summary>
    public GameObject mainCanvas = null!;
    public GameObject? settingsCanvas;

    /// <summary>The question before a reset, and its text naming what would be lost.</summary>
    public GameObject? resetConfirm;
    public UiText? resetDetails;

    private readonly BackKey _back = new();
    private AudioSource? _source;

    protected override void Start()
    {
        fbads = Scene.FindComponent<MenuInterstitial>();
        var progress = new SavedProgress(Store);
        if (!progress.HasTutorialKey) progress.Tutorial = 1;
        Time.TimeScale = 1;
        _source = GetComponent<AudioSource>();
        if (_source != null) _source.Volume = 1;
        World.Host.RequestOrientation(ScreenOrientation.Landscape);
        exitscreen.Enabled = false;
    }

    protected override void Update()
    {
        // Under an advert, the consent panel, the logo or the settings screen (which takes its own
        // back key) the key is not the menu's: a press that skipped the logo or closed the settings
        // must be released before it may open the exit question.
        if (AdOnScreen.Showing(World) || !mainCanvas.ActiveInHierarchy || settingsCanvas is { ActiveSelf: true })
        {
            _back.Reset();
            return;
        }
        if (!_back.Held(Input)) return;
        // The back key answers an open question with its cancel, then closes a side panel, then asks to exit.
        if (resetConfirm is { ActiveSelf: true }) KeepProgress();
        else if (exitscreen.Enabled) noexit();
        else if (RateusCanvas.ActiveSelf) HideRateus();
        else Exiitscreen();
        _back.Reset();
    }

    public void ClickSound()
    {
        if (sound_touch != null) _source?.PlayOneShot(sound_touch, ClickVolume);
    }

    public void Exiitscreen()
    {
        ClickSound();
        fbads?.ShowInterstitial();
        exitscreen.Enabled = true;
    }

    public void Exit()
    {
        ClickSound();
        World.Host.Quit();
    }

    public void noexit()
    {
        ClickSound();
        exitscreen.Enabled = false;
    }

    public void PlayLevel()
    {
        AdServices.Of(World).Splash.ShowSplash();
        ClickSound();
        World.LoadScene("Modes");
    }

    /// <summary>The reset button: first ask, naming what would be lost.</summary>
    public void AskReset()
    {
        ClickSound();
        if (resetDetails != null) resetDetails.Text = ResetWarning.Describe(new SavedProgress(Store));
        resetConfirm?.SetActive(true);
    }

    public void ConfirmReset()
    {
        ClickSound();
        resetConfirm?.SetActive(false);
        Reset();
    }

    public void KeepProgress()
    {
        ClickSound();
        resetConfirm?.SetActive(false);
    }

    public void Reset()
    {
        var progress = new SavedProgress(Store);
        progress.ResetCampaign();
        if (resetText != null && resetBtn != null) StartRoutine(ResetRoutine(resetText, resetBtn));
        else Log.Write(ResetWithoutScreenLine);
    }

    public void Rateus()
    {
        ClickSound();
        RateusCanvas.SetActive(true);
    }

    public void HideRateus() => RateusCanvas.SetActive(false);

    public void OpenSettings()
    {
        ClickSound();
        settingsCanvas?.SetActive(true);
    }

    public void CloseSettings()
    {
        ClickSound();
        settingsCanvas?.SetActive(false);
    }

    private IEnumerable<WaitFor> ResetRoutine(UiText text, UiImage button)
    {
        new SavedProgress(Store).DeleteEverything();
        button.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        yield return WaitFor.GameSeconds(ResetMessageSeconds);
        text.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
    }
}

using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.ModeSelection;

/// <summary>
/// Mode selection: the career or free mode, both on to the goat selection. Free mode opens
/// once the campaign is past quest 8 or after a rewarded video on this screen.
/// </summary>
public sealed class Modes : Component
{
    public const int QuestThatUnlocksFreeMode = 8;

    public Canvas CnvFreeMode = null!;
    public UiImage lockImage = null!;
    public GameObject VideoNotAvailPanel = null!;
    public AudioClip? sound_touch;

    private readonly BackKey _back = new();
    private watchvideo _video = null!;

    public bool IsFreeModeLocked => lockImage.GameObject.ActiveSelf;

    protected override void Start()
    {
        _video = GetComponent<watchvideo>()!;
        var progress = new SavedProgress(Store);
        if (progress.Quest > QuestThatUnlocksFreeMode) progress.UnlockFreeMode();
        lockImage.GameObject.SetActive(!progress.FreeModeUnlocked);
    }

    protected override void Update()
    {
        if (AdOnScreen.Showing(World))
        {
            _back.Reset(); // the advert takes the back key; it counts again once released
            return;
        }
        if (!_back.Held(Input)) return;
        // The back key answers an open box with its cancel first; only then it leaves the screen.
        if (VideoNotAvailPanel.ActiveSelf) HidePanel();
        else if (CnvFreeMode.GameObject.ActiveSelf) hideCnvFreeMode();
        else World.LoadScene("MainMenu");
        _back.Reset();
    }

    public void playCareerMode()
    {
        ClickSound();
        var progress = new SavedProgress(Store);
        progress.FreeMode = false;
        Log.Write("Career Mode");
        World.LoadScene("InAppPurchase");
    }

    public void playFreeMode()
    {
        ClickSound();
        var progress = new SavedProgress(Store);
        progress.FreeMode = true;
        Log.Write("Free Mode");
        World.LoadScene("InAppPurchase");
    }

    /// <summary>The free-mode card: plays while open, offers the unlock video while the lock shows.</summary>
    public void chooseFreeMode()
    {
        if (IsFreeModeLocked) showCnvFreeMode();
        else playFreeMode();
    }

    /// <summary>The Back button: what the back key does on this screen.</summary>
    public void back()
    {
        ClickSound();
        World.LoadScene("MainMenu");
    }

    public void showCnvFreeMode()
    {
        ClickSound();
        CnvFreeMode.GameObject.SetActive(true);
    }

    public void hideCnvFreeMode()
    {
        ClickSound();
        CnvFreeMode.GameObject.SetActive(false);
    }

    public void watchVideo()
    {
        ClickSound();
        _video.watchVideo();
    }

    public void unlock()
    {
        CnvFreeMode.GameObject.SetActive(false);
        lockImage.GameObject.SetActive(false);
    }

    public void HidePanel()
    {
        ClickSound();
        VideoNotAvailPanel.SetActive(false);
    }

    private void ClickSound()
    {
        if (sound_touch != null) GetComponent<AudioSource>()?.PlayOneShot(sound_touch, 0.7f);
    }
}

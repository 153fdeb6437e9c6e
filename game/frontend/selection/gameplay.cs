using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Selection;

/// <summary>
/// The goat selection screen: pages through three goats on a stage, buys a locked one with
/// score points or a rewarded video, and starts the level with the goat on show.
/// </summary>
public sealed partial class gameplay : Component
{
    public List<GameObject> bikes = new();
    public Transform cam = null!;
    public Transform pos1 = null!, pos2 = null!, pos3 = null!;
    public GameObject prices = null!;
    public UiText score = null!;
    public UiText carprice = null!;
    public Canvas buycar = null!;
    public Canvas maincanvas = null!;
    public Canvas notEnoughscr = null!;
    public UiButton buy = null!;
    public UiButton play = null!;
    public GameObject popup = null!;
    public int purchasedcar1, purchasedcar2;
    public AudioClip? sound_touch;
    public float speed = 0.1f;
    public float startTime;
    public float journeyLength;
    public Canvas notavail = null!;
    public int scorecount;
    public int p;
    public int q;

    /// <summary>Offers the rewarded video beside Buy while the shown goat is locked.</summary>
    public GameObject? videoOffer;
    /// <summary>Shows the shown goat's name.</summary>
    public UiText? goatName;
    /// <summary>The question of the purchase confirmation and the offer of the not-enough screen.</summary>
    public UiText? buyPrompt;
    public UiText? notEnoughText;
    /// <summary>The coin beside the label, shown only while the label is a price.</summary>
    public GameObject? priceCoin;

    private readonly BackKey _back = new();
    private Vector2? _labelAt;
    private AudioSource? _source;
    private AdServices _ads = null!;

    /// <summary>The selected goat index, read by the level.</summary>
    public static int count(World world) => SelectedGoat.Of(world).count;

    private SelectedGoat Choice => SelectedGoat.Of(World);

    protected override void Start()
    {
        _ads = AdServices.Of(World);
        _ads.Video.Initialize(_ads.Settings.VideoGameId);
        journeyLength = Vector3.Distance(cam.Position, pos2.Position);
        startTime = Time.Time;
        Time.TimeScale = 1;
        Choice.count = 0;
        _source = GetComponent<AudioSource>();
        if (_source != null) _source.Volume = 1;
        buycar.Enabled = false;
        notEnoughscr.Enabled = false;
        popup.SetActive(false);
        notavail.Enabled = false;
        ReadProgress();
        score.Text = scorecount.ToString();
        foreach (var goat in bikes) goat.SetActive(false);
        bikes[0].SetActive(true);
        ShowLabel(0);
        buy.GameObject.SetActive(false);
        videoOffer?.SetActive(false);
        prices.SetActive(true);
        if (goatName != null) goatName.Text = GoatRoster.Name(0);
    }

    protected override void Update()
    {
        if (AdOnScreen.Showing(World)) _back.Reset();
        else if (_back.Held(Input))
        {
            Back();
            _back.Reset();
        }
        GlideCamera();
    }

    // The parameter grows with the time the screen has been open and is not restarted on a page
    // turn, so later glides are quicker and from t = 1 on the camera snaps to the viewpoint.
    private void GlideCamera()
    {
        var target = Choice.count switch { 0 => pos1, 1 => pos2, _ => pos3 };
        float t = journeyLength > 1e-4f ? (Time.Time - startTime) * speed / journeyLength : 1f;
        cam.Position = VectorLerp.Between(cam.Position, target.Position, Math.Clamp(t, 0f, 1f));
    }

    /// <summary>The back key answers an open box with its cancel first; only then it leaves the screen.</summary>
    private void Back()
    {
        if (popup.ActiveSelf) PopUpOK();
        else if (notavail.Enabled) OKfalsi();
        else if (buycar.Enabled) DNTBUYCAR();
        else if (notEnoughscr.Enabled) OK();
        else back();
    }

    /// <summary>The Back button: what the back key does on this screen.</summary>
    public void back()
    {
        ClickSound();
        Time.TimeScale = 1;
        World.LoadScene("Modes");
    }

    public void nextteam()
    {
        ClickSound();
        if (p > 1) return;
        q = p;
        p += 1;
        Choice.count += 1;
        Log.Write("Count : " + Choice.count);
        ShowGoat();
    }

    public void backteam()
    {
        ClickSound();
        if (p < 1) return;
        q = p;
        p -= 1;
        Choice.count -= 1;
        ShowGoat();
    }

    private void ShowGoat()
    {
        SetButtons(p);
        bikes[p].SetActive(true);
        bikes[q].SetActive(false);
        if (goatName != null) goatName.Text = GoatRoster.Name(p);
    }

    private bool IsUnlocked(int goat) => goat == 0 || (goat == 1 ? purchasedcar1 : purchasedcar2) == 1;

    private void SetButtons(int goat)
    {
        ShowLabel(goat);
        ShowPlay(!IsUnlocked(goat));
    }

    /// <summary>The label always tells the goat's state, so it reads right after a purchase and after paging back.</summary>
    private void ShowLabel(int goat)
    {
        bool open = IsUnlocked(goat);
        prices.SetActive(true);
        carprice.Text = GoatRoster.StateLabel(goat, open);
        priceCoin?.SetActive(!open);
        // Without the coin beside it the word sits in the middle of its tag.
        if (carprice.GetComponent<UiRect>() is { } rect)
        {
            if (_labelAt == null) _labelAt = rect.AnchoredPosition;
            rect.AnchoredPosition = open ? _labelAt.Value with { X = 0 } : _labelAt.Value;
        }
    }

    /// <summary>Buy (with the video offer beside it) or Play, never both.</summary>
    private void ShowPlay(bool buyInstead)
    {
        buy.GameObject.SetActive(buyInstead);
        videoOffer?.SetActive(buyInstead);
        play.GameObject.SetActive(!buyInstead);
    }

    private void ReadProgress()
    {
        var store = new SavedProgress(Store);
        scorecount = store.TotalScore;
        purchasedcar1 = store.IsGoatUnlocked(1) ? 1 : 0;
        purchasedcar2 = store.IsGoatUnlocked(2) ? 1 : 0;
    }

    private void ClickSound()
    {
        if (sound_touch != null) _source?.PlayOneShot(sound_touch, 0.7f);
    }
}

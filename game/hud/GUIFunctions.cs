/*
 * Holds the HUD's references and state, and handles pausing, the on-screen controls and leaving
 * the level. Start looks up the scene's components, and Update notes the active goat once and then
 * advances a meal while the eat button is held. Pausing is kept in three places that must change
 * together: _showWindow, the time scale and the quest manager's pause flag. Restart reloads the
 * level, while Exit saves the quest and goes to the menu.
 */
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

/// <summary>
/// The level's heads-up display: pause window, quest boxes, the eat, urinate and furious
/// buttons, the on-screen controls, and the Restart and Exit actions.
/// </summary>
public sealed partial class GUIFunctions : Component
{
    /// <summary>
    /// Nearly stopped but not zero. OnOffMenu also compares the time scale with this value to tell
    /// whether the game is paused, so set a pause from this constant.
    /// </summary>
    public const float PausedTimeScale = 0.02f;
    public const float ClickVolume = 0.7f;

    public AdPlacements? AdsObj;
    public GameObject? pauseWindow;
    public GameObject? infoBox;
    public GameObject? infoBoxOk;
    public GameObject? furiousBtn;
    public GameObject? susuBtn;
    public GameObject? furiousText;
    /// <summary>The shade over the furious button while its rage recharges.</summary>
    public Engine.UI.UiImage? furiousRecharge;
    public GameObject? successBox;
    public GameObject? rateBox;
    public GameObject? questInfoPanel;
    public GameObject? Eat;
    public UiImage? EatBAR;
    public AudioClip? sound_touch;
    public string idleAnim = "idle";
    public string eatingAnim = "eat";
    public List<GameObject?> targets = [];
    /// <summary>
    /// Indexed by the selected goat's number, so the order matters; slots may be null.
    /// </summary>
    public List<GameObject?> playerList = [null, null, null];
    public List<GameObject?> Controlls = [];
    public GameObject? Joystick;
    public GameObject? CountObjectImage;
    public QuestManager? questM;

    private GameObject? _food;
    /// <summary>
    /// True between eatButtonDown and eatButtonRelease; Update takes a bite step in each frame
    /// while it is set.
    /// </summary>
    private bool _eat;
    private IHudPlayer? _playerClass;
    /// <summary>
    /// The pause window's own record of being open; LateUpdate copies it into the quest manager's
    /// pause flag.
    /// </summary>
    private bool _showWindow;
    private GameObject? _player;
    /// <summary>
    /// Fill of the eat bar, from 1 for a full meal downwards; it outlasts a released button.
    /// </summary>
    private float _eatProgress = 1f;
    private bool _startFlow = true;
    private Game.Ui.MenuKeys? _boxKeys;

    public bool PauseWindowOpen => _showWindow;
    public float EatProgress => _eatProgress;

    /// <summary>
    /// Replaces whatever was assigned to questM and AdsObj with what the scene holds, which may be
    /// null; later uses check for that.
    /// </summary>
    protected override void Start()
    {
        questM = Scene.FindComponent<QuestManager>();
        _playerClass = Scene.FindComponent<IHudPlayer>();
        AdsObj = Scene.FindComponent<AdPlacements>();
        _boxKeys = Scene.FindComponent<Game.Ui.MenuKeys>();
    }

    protected override void Update()
    {
        if (_startFlow)
        {
            // Runs in the first Update only. If several goats are active the last one wins, and a
            // later change of goat does not alter _player, which LeaveForMenu destroys.
            foreach (var p in playerList)
                if (p != null && p.ActiveInHierarchy) _player = p;
            _startFlow = false;
        }
        if (_eat) EatBarStep();
    }

    public void Play_ButtonClickSound()
    {
        if (sound_touch != null) GetComponent<AudioSource>()?.PlayOneShot(sound_touch, ClickVolume);
    }

    public void ControllsOff()
    {
        foreach (var c in Controlls) c?.SetActive(false);
        Joystick?.SetActive(false);
        CountObjectImage?.SetActive(false);
    }

    /// <summary>
    /// Not a plain mirror of ControllsOff: the counter image comes back only when the quest's rules
    /// count objects, so it stays hidden when ObjectCounter is 0 or there is no quest manager.
    /// </summary>
    public void ControllsOn()
    {
        foreach (var c in Controlls) c?.SetActive(true);
        Joystick?.SetActive(true);
        if (questM != null && questM.Rules.ObjectCounter > 0) CountObjectImage?.SetActive(true);
    }

    /// <summary>The pause toggle: a time scale of exactly 0.02 counts as paused, whoever set it.</summary>
    public void OnOffMenu()
    {
        // Runs when closing too, so this toggle leaves the controls hidden either way; Resume is
        // the way to close the window and bring them back.
        ControllsOff();
        Play_ButtonClickSound();
        // The exact float comparison holds because the pausing code assigns this same constant.
        // The success box uses it too, so a call while that box is up takes the first branch and
        // sets time back to 1.
        if (_showWindow || Time.TimeScale == PausedTimeScale)
        {
            _showWindow = false;
            Time.TimeScale = 1;
            if (questM != null) questM.pause = false;
            pauseWindow?.SetActive(false);
        }
        else
        {
            Time.TimeScale = PausedTimeScale;
            _showWindow = true;
            if (questM != null) questM.pause = true;
            pauseWindow?.SetActive(true);
        }
    }

    /// <summary>
    /// Safe to call when the window is already closed: it sets fixed values and toggles nothing.
    /// </summary>
    public void Resume()
    {
        ControllsOn();
        Play_ButtonClickSound();
        _showWindow = false;
        Time.TimeScale = 1;
        if (questM != null) questM.pause = false;
        pauseWindow?.SetActive(false);
    }

    public void Restart()
    {
        AdsObj?.NoteSetback();
        AdsObj?.ShowVideoOrInterstitial();
        var goat = SelectedGoatObject();
        // Removes the selected goat explicitly before the level is loaded again.
        if (goat != null) World.Destroy(goat);
        World.LoadScene("MainScene");
    }

    public void Exit()
    {
        // The advert is requested before the teardown and scene change in LeaveForMenu.
        AdsObj?.ShowPreloadedInterstitial();
        LeaveForMenu();
    }

    /// <summary>Exit without the advert (the campaign's close hands over to the menu this way).</summary>
    public void LeaveForMenu()
    {
        questM?.TearDown();
        // Saves the quest's number and whether it had started, after TearDown has run; without a
        // quest manager nothing is saved.
        if (questM != null) new SavedProgress(Store).SaveQuestAtExit(questM.getQuestID(), questM.questStarted());
        if (_player != null) World.Destroy(_player);
        World.LoadScene("MainMenu");
    }

    private GameObject? SelectedGoatObject()
    {
        int i = SelectedGoat.Of(World).count;
        // Here count serves as an index, not a total. A value past the end, such as 3 with three
        // slots, gives null, and Restart then destroys nothing.
        return i < playerList.Count ? playerList[i] : null;
    }
}

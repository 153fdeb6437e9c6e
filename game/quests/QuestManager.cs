using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Quests;

/// <summary>
/// The centre of the level: picks the quest, prepares the world for it, counts the target
/// reports and tests completion every frame. Endings and the banner live in the other parts
/// of this class.
/// </summary>
public sealed partial class QuestManager : Component, IQuestProgress, IRunningQuest
{
    public const float FirstIconSlot = 190.13f;
    public const float IconStep = 87.36f;
    public const int LastCompletableQuest = 18;

    // Scene references, set by the level's builder and used without checks.
    public GameObject? zone1enemies, zone2enemies, zone3enemies, zone4enemies, zone5enemies, zone6enemies, zone7enemies,
        zone8enemies, zone9enemies, zone10enemies, zone11enemies, zone12enemies, zone13enemies;
    public GameObject? home2;
    public GameObject? childHorse1, childHorse2;
    public GameObject? Mate;
    public GameObject? MatePositionLevel3, MatePositionLevel4, MatePositionLevel5;
    public List<GameObject> zonePositions = [];

    /// <summary>The named objects some quest switches on; every set-up switches them all off first.</summary>
    public List<GameObject> questObjects = [];
    public List<GameObject> players = [];
    public GameObject? CutSceneCam;
    public GameObject? canvas;
    public GameObject? CFPP;
    public List<GameObject?> animals = [null, null, null];
    public GameObject? panel;
    public GameObject? gameOverPanel;
    public GameObject? timerLabel;
    public UiText? timerText;
    public GameObject? TargetPoint;
    public UiText? CountObjectText;
    public AudioClip? successSound, failureSound;
    public GameObject? RunningSound, RunningSoundWater;

    // Quest state; the public fields are shared with the goat, the HUD and the ambience.
    public int questId;
    public List<string> target = ["", "", "", "", "", "", "", "", ""];
    public List<int> Amount = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
    public int counter;
    public bool startQuest;
    public bool celebrate;
    public bool death;
    public bool pause;
    public bool startok = true;
    public int CountObject;
    public float pivotPoint = FirstIconSlot;

    private Quests? _catalogue;
    private CollectionQuest? _collection;
    private GUIFunctions? _gui;
    private dogsactive? _registry;
    private CanvasScript? _canvasScript;
    private QuestProgress? _questProgress;
    private AdPlacements? _ads;
    private MenuInterstitial? _menuAd;
    private AudioSource? _audio;

    protected override void Start()
    {
        _catalogue = GetComponent<Quests>()!;
        _collection = GetComponent<CollectionQuest>();
        _registry = GetComponent<dogsactive>();
        _audio = GetComponent<AudioSource>();
        LoadBanner();
        _menuAd = Scene.FindComponent<MenuInterstitial>();
        _ads = Scene.FindComponent<AdPlacements>();
        World.Host.RequestOrientation(ScreenOrientation.Landscape);
        TargetPoint?.SetActive(false);
        celebrate = false;
        death = false;
        CutSceneCam?.SetActive(false);
        _canvasScript = Scene.FindComponent<CanvasScript>(includeInactive: true);
        _gui = Scene.FindComponent<GUIFunctions>();
        _questProgress = Scene.FindComponent<QuestProgress>(includeInactive: true);
        zone1enemies?.SetActive(false);
        zone2enemies?.SetActive(false);
        if (Store.GetInt(Frontend.Progress.ProgressKeys.Tutorial) == 1) GetComponent<Tutorials>()!.tutorialOk();
        else getQuest(Store.GetInt(Frontend.Progress.ProgressKeys.Quest));
    }

    protected override void Update() => CompletionTest();

    public int getQuestID() => questId;

    /// <summary>The rules of the quest in play (of the world after the campaign past its last quest).</summary>
    public QuestRules Rules => Catalogue.getRules(questId);

    private Quests Catalogue => _catalogue ??= GetComponent<Quests>()!;

    public bool questStarted() => startQuest;

    /// <summary>Set when the success sequence starts; a new quest clears it.</summary>
    public bool Won { get; private set; }

    public List<string> getTargets() => target;

    public List<int> getTargetsAmount() => Amount;

    /// <summary>Accepts the position of the next collection point; the level has no pointer to show it.</summary>
    public void setArrowDirection(System.Numerics.Vector3 point) => _ = point;

    public void enableChild1() => EnableChild(childHorse1);

    public void enableChild2() => EnableChild(childHorse2);

    private static void EnableChild(GameObject? child)
    {
        if (child == null) return;
        child.SetActive(true);
        var follower = child.GetComponent<IFollower>();
        if (follower != null) follower.FollowSwitch = true;
    }

    private GameObject? GoatInPlay()
    {
        int i = Frontend.Progress.SelectedGoat.Of(World).count;
        return i < players.Count ? players[i] : null;
    }
}

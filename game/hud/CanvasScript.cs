using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

/// <summary>The level's dialog box (time-up and new-quest notices) and the canvas eat prompt.</summary>
public sealed class CanvasScript : Component
{
    public const string TimeUpText = "Time Up ! You have to start Quest from start !";
    public const string NewQuestText = "Get Ready For New Quest";
    public const float EatPromptStep = 0.2f;

    public GameObject? DialogBox;
    public QuestManager? qm;
    public bool newQuest;
    public bool StartAgain;
    public GameObject? Eat;
    public UiImage? EatBAR;
    public float eatProgress = 1f;
    public bool allowEat = true;

    private IHudPlayer? _playerClass;

    protected override void Start()
    {
        qm = Scene.FindComponent<QuestManager>();
        _playerClass = Scene.FindComponent<IHudPlayer>();
    }

    /// <summary>Announce that time ran out; the world keeps its time scale.</summary>
    public void TimeUpStartAgain()
    {
        DialogBox?.SetActive(true);
        if (DialogBox != null) QuestManager.SetChildText(DialogBox, TimeUpText);
        StartAgain = true;
    }

    /// <summary>Announce a new quest and stop the world until OK.</summary>
    public void StartNewQuest(bool newQuest)
    {
        qm = Scene.FindComponent<QuestManager>();
        if (qm != null) qm.startok = false;
        DialogBox?.SetActive(true);
        World.Host.PointerLocked = false;
        if (DialogBox != null) QuestManager.SetChildText(DialogBox, NewQuestText);
        Time.TimeScale = 0;
        this.newQuest = newQuest;
    }

    public void closeDialog()
    {
        if (StartAgain)
        {
            DialogBox?.SetActive(false);
            StartAgain = false;
            Time.TimeScale = 1;
        }
        if (newQuest)
        {
            DialogBox?.SetActive(false);
            newQuest = false;
            World.Host.PointerLocked = true;
            Time.TimeScale = 1;
        }
    }

    public void showEat()
    {
        _playerClass = Scene.FindComponent<IHudPlayer>();
        if (_playerClass != null) _playerClass.Eats = true;
        Eat?.SetActive(true);
    }

    public void hideEat() => Eat?.SetActive(false);

    /// <summary>One bite from the prompt's bar; false once the bar was empty (it refills for the next visit).</summary>
    public bool Eatbar()
    {
        if (eatProgress > EatPromptStep)
        {
            eatProgress -= EatPromptStep;
            if (EatBAR != null) EatBAR.FillAmount = eatProgress;
            allowEat = true;
            return true;
        }
        hideEat();
        eatProgress = 1f;
        if (EatBAR != null) EatBAR.FillAmount = 1f;
        allowEat = false;
        return false;
    }
}

using System.Globalization;
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Hud;

namespace Hornwick.Game.Quests.Ending;

/// <summary>A page of the credits: its heading and its lines.</summary>
public sealed record CreditsPage(string Title, IReadOnlyList<string> Lines);

/// <summary>Where the campaign's close has got to.</summary>
public enum EndingStage
{
    None,
    Messages,
    Score,
    Credits,
    Choice,
    Roaming,
}

/// <summary>
/// The campaign's close, the first time the level is loaded past the last quest: the family gathers by the
/// goat and the camera flies over the valley while the outcome panel's messages, the score and the time
/// played, and the credits follow each other; then the player chooses free roam or the main menu. Either
/// choice marks the campaign finished, and later loads go straight to free roam.
/// </summary>
public sealed class CampaignEnding : Component
{
    /// <summary>"Game Completed !" and "FROM NOW, HORSE RULES !" have the screen to themselves this long.</summary>
    public const float MessagesSeconds = 5.5f;

    public ClosingFlight? flight;
    public GameObject? canvas;
    public GameObject? scoreCard;
    public UiText? scoreText;
    public UiText? timeText;
    public GameObject? creditsCard;
    public UiText? creditsTitle;
    public UiText? creditsLines;
    public GameObject? choiceCard;
    public UiText? choiceSummary;
    public GameObject? skipButton;
    /// <summary>The corner map, put away while the camera flies.</summary>
    public MinimapCamera? minimap;
    public List<CreditsPage> pages = [];
    public float pageSeconds = 5f;

    private QuestManager? _quests;
    private GUIFunctions? _gui;
    private PlayTimeCounter? _clock;
    private Routine? _sequence;

    public EndingStage Stage { get; private set; }

    /// <summary>The credits page on screen (while <see cref="Stage"/> is Credits).</summary>
    public int Page { get; private set; } = -1;

    protected override void Start()
    {
        _quests = GetComponent<QuestManager>();
        _gui = GetComponent<GUIFunctions>();
        _clock = GetComponent<PlayTimeCounter>();
    }

    /// <summary>The close begins: the interface goes, the family gathers and the camera takes off.</summary>
    public void Play()
    {
        // The quest manager may call this before this component's own start (both start with the level).
        _quests ??= GetComponent<QuestManager>();
        _gui ??= GetComponent<GUIFunctions>();
        _clock ??= GetComponent<PlayTimeCounter>();
        _quests?.hideGUI();
        var goat = Goat();
        if (goat != null) goat.Tag = "Dragable"; // nothing hunts the goat while the credits roll
        GatherFamily(goat);
        flight?.Begin();
        if (minimap != null) minimap.Enabled = false;
        canvas?.SetActive(true);
        Show(null);
        skipButton?.SetActive(true);
        Stage = EndingStage.Messages;
        _sequence = StartRoutine(Sequence());
    }

    private IEnumerable<WaitFor> Sequence()
    {
        yield return WaitFor.GameSeconds(MessagesSeconds);
        var progress = new SavedProgress(Store);
        if (scoreText != null) scoreText.Text = progress.TotalScore.ToString("N0", CultureInfo.InvariantCulture);
        if (timeText != null) timeText.Text = PlayTimeText.Of(PlayedSeconds());
        Show(scoreCard);
        Stage = EndingStage.Score;
        yield return WaitFor.GameSeconds(pageSeconds);
        Stage = EndingStage.Credits;
        for (Page = 0; Page < pages.Count; Page++)
        {
            if (creditsTitle != null) creditsTitle.Text = pages[Page].Title;
            if (creditsLines != null) creditsLines.Text = string.Join("\n", pages[Page].Lines);
            Show(creditsCard);
            yield return WaitFor.GameSeconds(pageSeconds);
        }
        ShowChoice();
    }

    /// <summary>Straight to the choice (the skip button, Esc or B).</summary>
    public void Skip()
    {
        if (Stage is EndingStage.None or EndingStage.Choice or EndingStage.Roaming) return;
        StopRoutine(_sequence);
        flight?.Finish(); // the choice is asked over the family, not wherever over the valley the skip came
        ShowChoice();
    }

    private void ShowChoice()
    {
        _sequence = null;
        Page = -1;
        var progress = new SavedProgress(Store);
        if (choiceSummary != null)
            choiceSummary.Text = "Score " + progress.TotalScore.ToString("N0", CultureInfo.InvariantCulture) + "  ·  played " + PlayTimeText.Of(PlayedSeconds());
        skipButton?.SetActive(false);
        Show(choiceCard);
        Stage = EndingStage.Choice;
    }

    /// <summary>Play on in the valley: the camera comes back to the goat and the interface returns.</summary>
    public void Roam()
    {
        if (Stage != EndingStage.Choice) return;
        new SavedProgress(Store).CampaignDone = true;
        StopRoutine(_sequence);
        canvas?.SetActive(false);
        flight?.Stop();
        if (minimap != null) minimap.Enabled = true;
        var goat = Goat();
        if (goat != null) goat.Tag = "Player";
        Time.TimeScale = 1;
        _quests?.showGUI();
        _gui?.ControllsOn();
        Stage = EndingStage.Roaming;
    }

    /// <summary>Back to the main menu, which now shows the campaign finished.</summary>
    public void ToMenu()
    {
        if (Stage != EndingStage.Choice) return;
        new SavedProgress(Store).CampaignDone = true;
        _clock?.Save();
        _gui?.LeaveForMenu();
    }

    private void Show(GameObject? card)
    {
        foreach (var c in (GameObject?[])[scoreCard, creditsCard, choiceCard]) c?.SetActive(ReferenceEquals(c, card));
    }

    private int PlayedSeconds() => _clock?.Seconds ?? new SavedProgress(Store).PlayTimeSeconds;

    private GameObject? Goat() => GetComponent<dogsactive>()?.getActivePlayer();

    /// <summary>The mate and the kids stand by the goat, facing the way it faces, for the first and last shots.</summary>
    private void GatherFamily(GameObject? goat)
    {
        if (goat == null || _quests == null) return;
        var t = goat.Transform;
        var side = QuaternionMath.Rotate(Vector3.UnitX, t.Rotation);
        var back = -QuaternionMath.Rotate(Vector3.UnitZ, t.Rotation);
        Place(_quests.Mate, t, side * 2.4f);
        Place(_quests.childHorse1, t, -side * 2f + back * 1.2f);
        Place(_quests.childHorse2, t, -side * 1.2f + back * 2.6f);
    }

    private static void Place(GameObject? member, Transform goat, Vector3 offset)
    {
        if (member == null || !member.ActiveSelf) return;
        member.Transform.Position = goat.Position + offset;
        member.Transform.Rotation = goat.Rotation;
    }
}

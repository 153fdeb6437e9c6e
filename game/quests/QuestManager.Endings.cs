/*
 * Plays out each way a quest can end. CompletionTest starts SuccessSequence and AdvertAfterWin
 * side by side on a win, and the success box's button then moves on through startNext to
 * questProgression, which saves and loads a scene. GameOver also ends in a scene load, whereas
 * TimeUp keeps the level and calls getQuest again. getQuest itself turns to StartCampaignEnd when
 * the catalogue has no quest to set up. The outcomes other than a win share one panel, whose text
 * is set before its open clip plays.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Quests;

public sealed partial class QuestManager
{
    public const int ScorePerQuest = 500;
    public const string OpenClip = "GameOver_Open";
    public const string CloseClip = "GameOver_Close";

    /// <summary>Starts the success sequence on its own, without an advert and without ending the quest.</summary>
    public void questSuccessfull() => StartRoutine(SuccessSequence());

    /// <summary>The success box's button: on to the next quest.</summary>
    public void startNext() => questProgression();

    public void questProgression()
    {
        ClearIcons();
        // Raised before the save, so winning quest 4 stores 5.
        questId += 1;
        new SavedProgress(Store).SaveQuestAfterWin(questId);
        World.LoadScene("Loading");
    }

    /// <summary>The goat died: "YOU DIED !", then the same quest again in a fresh level.</summary>
    public void GameOver()
    {
        death = true;
        _ads?.NoteSetback();
        OpenOutcome("YOU DIED !");
        Log.Write("Game Over Called");
        StartRoutine(DeathRoutine());
    }

    /// <summary>The quest ran out of time: "TIME UP !", then the same quest again in this level.</summary>
    public void TimeUp()
    {
        // Stays up until TimeUpRoutine lowers it, three seconds later, just before the quest is
        // set up again.
        pause = true;
        _ads?.NoteSetback();
        OpenOutcome("TIME UP !");
        StartRoutine(TimeUpRoutine());
    }

    /// <summary>
    /// Timeline in game seconds: running sounds stop at 0, the interface hides at 2, sound, score
    /// and celebration animation come at 3, celebrate drops at 8 and the box opens at 9.
    /// </summary>
    private IEnumerable<WaitFor> SuccessSequence()
    {
        SilenceRunning(RunningSound);
        SilenceRunning(RunningSoundWater);
        yield return WaitFor.GameSeconds(2);
        hideGUI();
        celebrate = true;
        yield return WaitFor.GameSeconds(1);
        if (successSound != null) _audio?.PlayOneShot(successSound, 1f);
        // The score is added here, while the quest number is saved only once the box's button is
        // pressed.
        new SavedProgress(Store).AddScore(ScorePerQuest);
        if (_questProgress != null) _questProgress.startCelebrateAnim = true;
        yield return WaitFor.GameSeconds(5);
        celebrate = false;
        yield return WaitFor.GameSeconds(1);
        _gui?.showSuccessBox();
    }

    /// <summary>
    /// Runs beside SuccessSequence, so the advert is asked for at 1.5 seconds, before the interface
    /// hides at 2. A value without a case shows nothing.
    /// </summary>
    private IEnumerable<WaitFor> AdvertAfterWin(WinAdvert advert)
    {
        yield return WaitFor.GameSeconds(1.5);
        switch (advert)
        {
            case WinAdvert.VideoOrInterstitial:
                _ads?.ShowVideoOrInterstitial();
                break;
            case WinAdvert.MenuInterstitial:
                _menuAd?.ShowInterstitial();
                break;
            case WinAdvert.SplashFullScreen:
                AdServices.Of(World).Splash.ShowDefaultFullScreenAd(FullScreenAdType.Automatic);
                break;
            case WinAdvert.PreloadedInterstitial:
                _ads?.ShowPreloadedInterstitial();
                break;
        }
    }

    /// <summary>
    /// The message stands for four seconds and the close clip gets one more before the scene load
    /// cuts everything off.
    /// </summary>
    private IEnumerable<WaitFor> DeathRoutine()
    {
        if (failureSound != null) _audio?.PlayOneShot(failureSound, 1f);
        yield return WaitFor.GameSeconds(4);
        PlayOutcome(CloseClip);
        yield return WaitFor.GameSeconds(1);
        World.LoadScene("MainScene");
    }

    private IEnumerable<WaitFor> TimeUpRoutine()
    {
        yield return WaitFor.GameSeconds(2);
        PlayOutcome(CloseClip);
        yield return WaitFor.GameSeconds(1);
        _canvasScript?.TimeUpStartAgain();
        // PlaceTargetIcons lowers pivotPoint by IconStep per icon, so it must be reset before
        // getQuest. After two icons it stands at 15.41, and without the reset the retry's first
        // icon would land at -71.95 instead of 102.77.
        pivotPoint = FirstIconSlot;
        pause = false;
        getQuest(questId);
    }

    public const string CompletedMessage = "Game Completed !";
    public const string FreeRoamMessage = "FROM NOW, HORSE RULES !";

    /// <summary>
    /// Past the last quest: the first time, "Game Completed !" opens the campaign's close (its flight and
    /// credits); once that has been seen, the valley is simply free to roam.
    /// </summary>
    private void StartCampaignEnd()
    {
        // Read once and handed on, so the message, the routine and the ending all follow the same
        // answer.
        bool firstTime = !new SavedProgress(Store).CampaignDone;
        if (!firstTime) panel?.SetActive(false); // no targets to show in free roam
        OpenOutcome(firstTime ? CompletedMessage : FreeRoamMessage);
        StartRoutine(CampaignEndRoutine(firstTime));
        if (firstTime) GetComponent<Ending.CampaignEnding>()?.Play();
    }

    private IEnumerable<WaitFor> CampaignEndRoutine(bool firstTime)
    {
        if (firstTime)
        {
            yield return WaitFor.GameSeconds(3);
            panel?.SetActive(false);
            // The panel is still open from OpenOutcome, so only its text changes; the close clip
            // follows at 5 seconds, against 2 on later visits.
            if (gameOverPanel != null) SetChildText(gameOverPanel, FreeRoamMessage);
        }
        yield return WaitFor.GameSeconds(2);
        PlayOutcome(CloseClip);
        yield return WaitFor.GameSeconds(2);
    }

    private void OpenOutcome(string message)
    {
        if (gameOverPanel != null) SetChildText(gameOverPanel, message);
        PlayOutcome(OpenClip);
    }

    /// <summary>
    /// Without a panel or a ClipPlayer nothing plays, yet the routines keep their waits and still
    /// reach their last step.
    /// </summary>
    private void PlayOutcome(string clip) => gameOverPanel?.GetComponent<ClipPlayer>()?.Play(clip);

    private void ClearIcons()
    {
        foreach (var icon in animals)
        {
            if (icon == null) continue;
            icon.SetActive(false);
            SetChildText(icon, "");
            pivotPoint = FirstIconSlot;
        }
    }

    /// <summary>
    /// Disables only the AudioSource and leaves its object active; a missing holder or source is
    /// passed over.
    /// </summary>
    private static void SilenceRunning(GameObject? holder)
    {
        var source = holder?.GetComponent<AudioSource>();
        if (source != null) source.Enabled = false;
    }
}

/*
 * Opens and closes the quest boxes: the statement before a quest, the success box after it, the
 * rating box and the info panel. Closing the statement box gives play back to the player, and
 * closing the success box asks the quest manager for the next quest. Box references may be null,
 * in which case that box is skipped.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

public sealed partial class GUIFunctions
{
    public const int MarkersHiddenByInfoBox = 8;
    public const float InfoBoxOkDelay = 2f;

    /// <summary>Show the quest statement; its OK appears after two seconds of game time.</summary>
    public void showInfoBox(string statement, int quest)
    {
        infoBox?.SetActive(true);
        if (infoBox != null) QuestManager.SetChildText(infoBox, statement);
        // Hides the first eight entries at most; null slots count towards the eight.
        for (int i = 0; i < MarkersHiddenByInfoBox && i < targets.Count; i++) targets[i]?.SetActive(false);
        StartRoutine(InfoBoxOkLater());
    }

    private IEnumerable<WaitFor> InfoBoxOkLater()
    {
        infoBoxOk?.SetActive(false);
        // Game time stretches with the time scale: at PausedTimeScale these 2 seconds would take
        // 100 real ones.
        yield return WaitFor.GameSeconds(InfoBoxOkDelay);
        infoBoxOk?.SetActive(true);
    }

    public void hideInfoBox()
    {
        AdsObj?.ShowLocationInterstitial();
        if (questM != null && questM.Rules.RateBox) rateBox?.SetActive(true);
        questM?.showGUI();
        Play_ButtonClickSound();
        infoBox?.SetActive(false);
        var goat = GetComponent<dogsactive>()?.getActivePlayer();
        // The active goat carries the "Player" tag from here on, whatever tag it had while the box
        // was up.
        if (goat != null) goat.Tag = "Player";
        Time.TimeScale = 1;
        ControllsOn();
    }

    public void showSuccessBox()
    {
        successBox?.SetActive(true);
        // Besides slowing the world, a scale other than 1 makes CanOpenPause refuse, so Esc cannot
        // put the pause window over this box.
        Time.TimeScale = PausedTimeScale;
    }

    public void hideSuccessStartNext()
    {
        Play_ButtonClickSound();
        // Normal speed is restored before the next quest starts.
        Time.TimeScale = 1;
        successBox?.SetActive(false);
        rateBox?.SetActive(false);
        questM?.startNext();
    }

    public void HideRateus() => rateBox?.SetActive(false);

    /// <summary>
    /// Leaves the time scale alone, so play goes on behind the panel with the controls hidden.
    /// </summary>
    public void OpenInfoPanel()
    {
        ControllsOff();
        Play_ButtonClickSound();
        questInfoPanel?.SetActive(true);
        var statement = GetComponent<Quests.Quests>()?.getStatement() ?? "";
        if (questInfoPanel != null) QuestManager.SetChildText(questInfoPanel, statement);
    }

    public void CloseInfoPanel()
    {
        ControllsOn();
        Play_ButtonClickSound();
        questInfoPanel?.SetActive(false);
    }
}

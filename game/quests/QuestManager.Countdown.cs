using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

public sealed partial class QuestManager
{
    /// <summary>Seconds left on the running quest's countdown.</summary>
    public int timeLeft;

    private Routine? _countdown;

    /// <summary>Arm the countdown of a timed quest; it counts only while the quest interface is up.</summary>
    private void StartCountdown(int seconds)
    {
        StopRoutine(_countdown);
        _countdown = null;
        if (seconds <= 0)
        {
            timerLabel?.SetActive(false);
            return;
        }
        timeLeft = seconds;
        Hud.ClockTexts.Of(World).Prepare(seconds);
        ShowTimeLeft();
        timerLabel?.SetActive(true);
        _countdown = StartRoutine(Countdown(seconds));
    }

    private IEnumerable<WaitFor> Countdown(int seconds)
    {
        while (startQuest && timeLeft > 0)
        {
            yield return WaitFor.GameSeconds(1);
            if (!startQuest) yield break;
            if (canvas != null && !canvas.ActiveInHierarchy) continue; // the intro, the night and boxes do not eat the time
            timeLeft -= 1;
            ShowTimeLeft();
        }
        if (!startQuest) yield break;
        _collection?.removeOnTimeUp();
        timerLabel?.SetActive(false);
        timeLeft = seconds;
        _countdown = null;
        TimeUp();
    }

    private void ShowTimeLeft()
    {
        if (timerText != null)
            timerText.Text = Hud.ClockTexts.Of(World).Of(timeLeft);
    }
}

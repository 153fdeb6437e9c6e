using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Frontend.Selection;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Frontend.Menu;

/// <summary>What a progress reset takes away, in the player's words, read from the saved progress.</summary>
public static class ResetWarning
{
    public const string Kept = "The privacy consent and the tutorial come back. Your settings stay.";
    public const string NothingYet = "There is no progress to lose yet.";

    /// <summary>One line per thing lost: campaign place (or the finished campaign), points, goats bought, free mode, time played.</summary>
    public static IReadOnlyList<string> Losses(SavedProgress progress)
    {
        var lines = new List<string>();
        if (progress.CampaignDone || progress.Quest > QuestManager.LastCompletableQuest) lines.Add("the finished campaign");
        else if (progress.Quest > 0)
            lines.Add($"your place in the campaign (quest {progress.Quest + 1} of {QuestManager.LastCompletableQuest + 1})");
        if (progress.TotalScore != 0) lines.Add($"{progress.TotalScore} points");
        var goats = Enumerable.Range(1, GoatRoster.Count - 1).Where(progress.IsGoatUnlocked).Select(GoatRoster.Name).ToList();
        if (goats.Count > 0) lines.Add((goats.Count == 1 ? "your goat " : "your goats ") + string.Join(" and ", goats));
        if (progress.FreeModeUnlocked) lines.Add("the free-mode unlock");
        if (progress.PlayTimeSeconds >= 60) lines.Add("the count of time played (" + Quests.Ending.PlayTimeText.Of(progress.PlayTimeSeconds) + ")");
        return lines;
    }

    /// <summary>The confirmation's message: what is lost, then what comes back and what stays.</summary>
    public static string Describe(SavedProgress progress)
    {
        var losses = Losses(progress);
        var head = losses.Count == 0 ? NothingYet : "You will lose:\n" + string.Join("\n", losses);
        return head + "\n\n" + Kept;
    }
}

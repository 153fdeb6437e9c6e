using Hornwick.Engine.Storage;

namespace Hornwick.Game.Frontend.Progress;

/// <summary>
/// Typed access to the saved keys. Every read goes to the store at the moment it is made,
/// so a value written in one scene is seen by the next one at once.
/// </summary>
public readonly struct SavedProgress
{
    private readonly IProgressStore _store;

    public SavedProgress(IProgressStore store) => _store = store;

    public int Quest
    {
        get => _store.GetInt(ProgressKeys.Quest);
        set => _store.SetInt(ProgressKeys.Quest, value);
    }

    public int TotalScore
    {
        get => _store.GetInt(ProgressKeys.TotalScore);
        set => _store.SetInt(ProgressKeys.TotalScore, value);
    }

    /// <summary>Add score points (a win, a reward), stopping at the integer's ends instead of wrapping.</summary>
    public void AddScore(int points) => TotalScore = Saturated((long)TotalScore + points);

    /// <summary>Take a purchase's price off the score, stopping at the integer's ends instead of wrapping.</summary>
    public void SpendScore(int price) => TotalScore = Saturated((long)TotalScore - price);

    /// <summary>
    /// Leaving the level by Exit keeps the career quest. A free-mode run plays its fixed quest, and the
    /// page tutorial runs before any quest is set up, so neither may write over the quest the career is at.
    /// </summary>
    public void SaveQuestAtExit(int questInPlay, bool questSetUp)
    {
        if (FreeMode || !questSetUp) return;
        Quest = questInPlay;
    }

    /// <summary>
    /// A won quest saves the next one. A free-mode win moves the career on to the quest after the free-mode
    /// one, but never back: a career already past it keeps its own quest.
    /// </summary>
    public void SaveQuestAfterWin(int nextQuest)
    {
        if (FreeMode && Quest >= nextQuest) return;
        Quest = nextQuest;
    }

    /// <summary>Seconds played in the level so far (never below 0).</summary>
    public int PlayTimeSeconds
    {
        get => Math.Max(0, _store.GetInt(ProgressKeys.PlayTime));
        set => _store.SetInt(ProgressKeys.PlayTime, Math.Max(0, value));
    }

    /// <summary>The campaign is finished and its closing flight seen.</summary>
    public bool CampaignDone
    {
        get => _store.GetInt(ProgressKeys.CampaignDone) == 1;
        set => _store.SetInt(ProgressKeys.CampaignDone, value ? 1 : 0);
    }

    /// <summary>Goat 0 is always available; goats 1 and 2 have a key each.</summary>
    public bool IsGoatUnlocked(int goat) => goat switch
    {
        0 => true,
        1 => _store.GetInt(ProgressKeys.Car1) == 1,
        2 => _store.GetInt(ProgressKeys.Car2) == 1,
        _ => false,
    };

    /// <summary>Write the unlock key of goat 1 or 2 (1 unlocked, 0 locked).</summary>
    public void SetGoatUnlock(int goat, int value)
    {
        if (goat == 1) _store.SetInt(ProgressKeys.Car1, value);
        else if (goat == 2) _store.SetInt(ProgressKeys.Car2, value);
        else throw new ArgumentOutOfRangeException(nameof(goat), goat, "Only goats 1 and 2 have an unlock key.");
    }

    public bool FreeMode
    {
        get => _store.GetInt(ProgressKeys.FreeMode) == 1;
        set => _store.SetInt(ProgressKeys.FreeMode, value ? 1 : 0);
    }

    /// <summary>Free mode is open only when the key exists and holds exactly "unlocked".</summary>
    public bool FreeModeUnlocked =>
        _store.HasKey(ProgressKeys.FreeModeLock) && _store.GetString(ProgressKeys.FreeModeLock) == ProgressKeys.Unlocked;

    public void UnlockFreeMode() => _store.SetString(ProgressKeys.FreeModeLock, ProgressKeys.Unlocked);

    /// <summary>The raw integer of "Tutorial": 1 runs the page tutorial at the next level start.</summary>
    public int Tutorial
    {
        get => _store.GetInt(ProgressKeys.Tutorial);
        set => _store.SetInt(ProgressKeys.Tutorial, value);
    }

    public bool HasTutorialKey => _store.HasKey(ProgressKeys.Tutorial);

    public bool PrivacyAccepted
    {
        get => _store.GetInt(ProgressKeys.PrivacyPolicy) == 1;
        set => _store.SetInt(ProgressKeys.PrivacyPolicy, value ? 1 : 0);
    }

    /// <summary>First step of the menu's reset: back to quest 0 (the campaign unfinished), career mode, free mode locked.</summary>
    public void ResetCampaign()
    {
        _store.SetInt(ProgressKeys.Quest, 0);
        _store.SetString(ProgressKeys.FreeModeLock, ProgressKeys.Locked);
        _store.SetInt(ProgressKeys.FreeMode, 0);
        _store.SetInt(ProgressKeys.CampaignDone, 0); // back at the first quest the campaign is not finished any more
    }

    private static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Second step of the menu's reset: every key in the store goes, other systems' keys too.</summary>
    public void DeleteEverything() => _store.DeleteAll();
}

/*
 * Checks SavedProgress alone over an in-memory store, without a level. The tests cover what an
 * empty store reads as, what unlocks and resets touch, how the score stops at the ends of the
 * integer range, and when leaving or winning a quest may overwrite the saved one. Each test or row
 * makes its own store, so nothing carries over between them.
 */
using Hornwick.Engine.Storage;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Tests.ProgressTests;

public sealed class SavedProgressTests
{
    [Fact]
    public void An_empty_store_starts_the_campaign_at_quest_zero_with_everything_locked()
    {
        var p = new SavedProgress(new MemoryProgressStore());
        Assert.Equal((0, 0, 0), (p.Quest, p.TotalScore, p.Tutorial));
        // Goat 0 is open with nothing stored; the other two need an unlock saved first.
        Assert.True(p.IsGoatUnlocked(0));
        Assert.False(p.IsGoatUnlocked(1));
        Assert.False(p.IsGoatUnlocked(2));
        Assert.False(p.FreeMode);
        Assert.False(p.FreeModeUnlocked);
        Assert.False(p.PrivacyAccepted);
        // A missing tutorial key also reads as 0 above, so only this property tells "never saved"
        // from "saved as 0".
        Assert.False(p.HasTutorialKey);
    }

    [Theory]
    [InlineData("unlocked", true)]
    [InlineData("locked", false)]
    [InlineData("Unlocked", false)]
    [InlineData("", false)]
    public void Only_the_exact_word_unlocks_free_mode(string value, bool unlocked)
    {
        // The word is written straight to the store, past UnlockFreeMode, to show that the
        // comparison minds case and takes an empty value as locked.
        var store = new MemoryProgressStore();
        store.SetString(ProgressKeys.FreeModeLock, value);
        Assert.Equal(unlocked, new SavedProgress(store).FreeModeUnlocked);
    }

    [Fact]
    public void The_campaign_reset_touches_only_quest_and_free_mode()
    {
        var store = new MemoryProgressStore();
        // Each value is moved off its default first, so a reset that clears too much, or too
        // little, shows.
        var p = new SavedProgress(store) { Quest = 9, TotalScore = 2500, Tutorial = 1, FreeMode = true, PrivacyAccepted = true };
        p.UnlockFreeMode();
        p.SetGoatUnlock(2, 1);
        p.ResetCampaign();
        Assert.Equal(0, p.Quest);
        Assert.False(p.FreeMode);
        // The reset writes the locked word back and does not remove the key, which is why the
        // store itself is read.
        Assert.Equal(ProgressKeys.Locked, store.GetString(ProgressKeys.FreeModeLock));
        Assert.Equal((2500, 1), (p.TotalScore, p.Tutorial));
        Assert.True(p.IsGoatUnlocked(2) && p.PrivacyAccepted);
        // Unlike the reset, this removes the keys themselves, for the whole of ProgressKeys.All.
        p.DeleteEverything();
        Assert.All(ProgressKeys.All, key => Assert.False(store.HasKey(key)));
    }

    [Fact]
    public void Goat_zero_has_no_unlock_key()
    {
        var p = new SavedProgress(new MemoryProgressStore());
        Assert.Throws<ArgumentOutOfRangeException>(() => p.SetGoatUnlock(0, 1));
    }

    // score before, points added (negative: a price paid), score after
    [Theory]
    [InlineData(2147483547, 500, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(-2147483600, -100, int.MinValue)]
    [InlineData(1200, 500, 1700)]
    [InlineData(1200, -700, 500)]
    public void Score_changes_stop_at_the_ends_of_the_integer(int before, int change, int after)
    {
        var p = new SavedProgress(new MemoryProgressStore()) { TotalScore = before };
        // SpendScore takes the price as a positive number, so a negative change is turned round.
        // In the third row -2147483600 less 100 would fall 52 below the smallest integer, and
        // stops there.
        if (change >= 0) p.AddScore(change);
        else p.SpendScore(-change);
        Assert.Equal(after, p.TotalScore);
    }

    [Fact]
    public void Spending_the_smallest_integer_saturates_instead_of_overflowing_the_negation()
    {
        var p = new SavedProgress(new MemoryProgressStore()) { TotalScore = 10 };
        // The negation of int.MinValue does not fit an int and wraps to itself. Taken as a true
        // number, spending it adds 2147483648 to 10, which stops at the largest integer.
        p.SpendScore(int.MinValue);
        Assert.Equal(int.MaxValue, p.TotalScore);
    }

    // free mode, quest set up, saved before, quest in play, saved after
    [Theory]
    [InlineData(false, true, 4, 4, 4)]
    [InlineData(false, true, 0, 3, 3)]
    [InlineData(false, false, 7, 0, 7)]
    [InlineData(true, true, 15, 10, 15)]
    [InlineData(true, true, 2, 10, 2)]
    public void Exit_writes_only_a_career_quest_that_was_set_up(bool free, bool setUp, int saved, int inPlay, int after)
    {
        var p = new SavedProgress(new MemoryProgressStore()) { Quest = saved, FreeMode = free };
        // The quest in play is written only in the career and once set up. In the third row an
        // unready level reports 0, which would wipe out the saved 7; in free mode the 10 in play
        // replaces neither 15 nor 2.
        p.SaveQuestAtExit(inPlay, setUp);
        Assert.Equal(after, p.Quest);
    }

    // free mode, saved before, next quest, saved after
    [Theory]
    [InlineData(false, 4, 5, 5)]
    [InlineData(true, 3, 11, 11)]
    [InlineData(true, 11, 11, 11)]
    [InlineData(true, 15, 11, 15)]
    public void A_win_saves_the_next_quest_but_free_mode_never_moves_the_career_back(bool free, int saved, int next, int after)
    {
        var p = new SavedProgress(new MemoryProgressStore()) { Quest = saved, FreeMode = free };
        // The career takes the next quest as given, 4 to 5; free mode keeps the larger number, so
        // 3 rises to 11 but 15 stays.
        p.SaveQuestAfterWin(next);
        Assert.Equal(after, p.Quest);
    }
}

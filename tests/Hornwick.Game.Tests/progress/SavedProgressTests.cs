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
        Assert.True(p.IsGoatUnlocked(0));
        Assert.False(p.IsGoatUnlocked(1));
        Assert.False(p.IsGoatUnlocked(2));
        Assert.False(p.FreeMode);
        Assert.False(p.FreeModeUnlocked);
        Assert.False(p.PrivacyAccepted);
        Assert.False(p.HasTutorialKey);
    }

    [Theory]
    [InlineData("unlocked", true)]
    [InlineData("locked", false)]
    [InlineData("Unlocked", false)]
    [InlineData("", false)]
    public void Only_the_exact_word_unlocks_free_mode(string value, bool unlocked)
    {
        var store = new MemoryProgressStore();
        store.SetString(ProgressKeys.FreeModeLock, value);
        Assert.Equal(unlocked, new SavedProgress(store).FreeModeUnlocked);
    }

    [Fact]
    public void The_campaign_reset_touches_only_quest_and_free_mode()
    {
        var store = new MemoryProgressStore();
        var p = new SavedProgress(store) { Quest = 9, TotalScore = 2500, Tutorial = 1, FreeMode = true, PrivacyAccepted = true };
        p.UnlockFreeMode();
        p.SetGoatUnlock(2, 1);
        p.ResetCampaign();
        Assert.Equal(0, p.Quest);
        Assert.False(p.FreeMode);
        Assert.Equal(ProgressKeys.Locked, store.GetString(ProgressKeys.FreeModeLock));
        Assert.Equal((2500, 1), (p.TotalScore, p.Tutorial));
        Assert.True(p.IsGoatUnlocked(2) && p.PrivacyAccepted);
        p.DeleteEverything();
        Assert.All(ProgressKeys.All, key => Assert.False(store.HasKey(key)));
    }

    [Fact]
    public void Goat_zero_has_no_unlock_key()
    {
        var p = new SavedProgress(new MemoryProgressStore());
        Assert.Throws<ArgumentOutOfRangeException>(() => p.SetGoatUnlock(0, 1));
    }
}

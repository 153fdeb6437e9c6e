using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// The saved progress the first session of a soak finds: a fresh install one time in three, otherwise
/// a player somewhere in the campaign, with or without points, goats, free mode and the tutorial due.
/// Later sessions find what the one before saved.
/// </summary>
internal static class SoakStart
{
    public static void Fill(WatchedStore store, ulong seed)
    {
        var random = new GameRandom(seed ^ 0x5EED_5EED_5EED_5EEDUL);
        if (random.Range(0, 3) == 0) return;
        var progress = new SavedProgress(store) { PrivacyAccepted = true, Quest = random.Range(0, 19), TotalScore = random.Range(0, 6000) };
        if (random.Range(0, 2) == 0) progress.SetGoatUnlock(1, 1);
        if (random.Range(0, 3) == 0) progress.SetGoatUnlock(2, 1);
        if (random.Range(0, 2) == 0)
        {
            progress.UnlockFreeMode();
            progress.FreeMode = random.Range(0, 2) == 0;
        }
        progress.Tutorial = random.Range(0, 5) == 0 ? 1 : 0;
    }
}

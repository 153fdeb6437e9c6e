using Hornwick.Engine.Input;
using Hornwick.Game.Combat;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.HudTests;

/// <summary>After the level is loaded again (a restart from the pause window, a retry after a death), the new statement's OK takes one click.</summary>
public sealed class ReloadOkTests
{
    public enum Reload { Restart, Retry }

    [Theory]
    [InlineData(Reload.Restart, 0)]
    [InlineData(Reload.Restart, 2)]
    [InlineData(Reload.Retry, 1)]
    [InlineData(Reload.Retry, 3)]
    public void The_statements_OK_closes_on_the_first_click_after_the_level_is_loaded_again(Reload reload, int quest)
    {
        var w = Level.Start(quest).CloseIntro().StepSeconds(1);
        if (reload == Reload.Restart)
        {
            if (w.Shown("RateBox")) w.Click("RateClose");
            w.Tap(Key.Escape).Click("RestartButton");
        }
        else
        {
            _ = w.Find("Player").GetComponent<StatusC>()!.OnDamage(100_000, 0);
            w.RunUntil(() => w.IsReachable("RetryButton"), 900, "TRY AGAIN");
            w.Click("RetryButton");
        }
        w.RunUntil(() => w.IsReachable("InfoBoxOk"), 1200, "the new statement's OK");

        w.Click("InfoBoxOk");

        Assert.False(w.Shown("InfoBox"));
        Assert.Equal(1f, w.World.Time.TimeScale);
    }
}

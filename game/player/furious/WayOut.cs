namespace Hornwick.Game.Player.Furious;

/// <summary>Why an attack ended before its bite: each leaves the HUD and the time scale as they were.</summary>
public enum WayOut
{
    /// <summary>The button was pressed with no enemy in range.</summary>
    NoEnemyInRange,
    /// <summary>The prey, or the last marked enemy, went out of range.</summary>
    OutOfRange,
    /// <summary>The prey, or the last marked enemy, died some other way or was removed.</summary>
    TargetGone,
    /// <summary>The goat could not reach its prey in time (blocked on the way).</summary>
    ChargeTimedOut,
    /// <summary>The pause window opened, or the quest was halted by its time running out.</summary>
    Paused,
    /// <summary>The quest was won.</summary>
    QuestOver,
    /// <summary>The goat died, or the level is being left.</summary>
    GoatGone,
    /// <summary>Asked for while the rage was still coming back after a heavy blow.</summary>
    Recharging,
}

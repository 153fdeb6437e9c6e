namespace Hornwick.Game.Player.Furious;

/// <summary>Where the furious attack stands: each phase has its own way back to plain play.</summary>
public enum FuriousPhase
{
    /// <summary>Plain play; the HUD's furious button may start an attack.</summary>
    Idle,
    /// <summary>Markers over the enemies in range, waiting for the player to choose one.</summary>
    Marking,
    /// <summary>The goat runs at its prey, the quest interface hidden and the view blurred.</summary>
    Charging,
    /// <summary>The slowed strike on the prey, seen from the action camera.</summary>
    Striking,
    /// <summary>The prey is dead; the bite picture shows for a moment.</summary>
    Biting,
}

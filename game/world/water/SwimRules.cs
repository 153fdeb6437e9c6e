namespace Hornwick.Game.Ambience.Water;

/// <summary>
/// How the goat meets water. Depths are units of water above the ground; speeds are factors of the
/// goat's walking speed.
/// </summary>
/// <param name="WadeDepth">Deeper than this the goat wades: still on its feet, slower.</param>
/// <param name="SwimDepth">Deeper than this it swims: its feet leave the ground and it floats this far below the surface.</param>
/// <param name="WadeSpeed">Speed factor while wading.</param>
/// <param name="SwimSpeed">Speed factor while swimming.</param>
/// <param name="TiredSwimSpeed">Speed factor while swimming with no stamina left.</param>
/// <param name="StaminaDrain">Stamina points lost per second of swimming.</param>
public sealed record SwimRules(float WadeDepth, float SwimDepth, float WadeSpeed, float SwimSpeed, float TiredSwimSpeed, float StaminaDrain)
{
    /// <summary>Gentle defaults for a level that brings no numbers of its own.</summary>
    public static SwimRules Default { get; } = new(0.3f, 0.8f, 0.75f, 0.45f, 0.3f, 6f);
}

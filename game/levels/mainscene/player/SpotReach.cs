using System.Numerics;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>
/// How far a spot the goat eats, drinks or picks up at reaches: what is drawn there, plus the goat's
/// reach, and never less than the ground a walking goat covers while the player sees the prompt and
/// presses the key. So a spot works on the first pass at walking pace, touched from any side.
/// </summary>
public static class SpotReach
{
    /// <summary>The goat's mouth is about a metre ahead of its middle: reaching the spot with it counts.</summary>
    public const float Margin = 1f;

    /// <summary>Walking straight through, the goat stays in range at least this long.</summary>
    public const float SecondsInRange = 1.5f;

    public static Vector3 Area(Vector3 drawn)
    {
        float least = GoatFactory.WalkSpeed * SecondsInRange;
        return new Vector3(MathF.Max(drawn.X + 2 * Margin, least), drawn.Y, MathF.Max(drawn.Z + 2 * Margin, least));
    }
}

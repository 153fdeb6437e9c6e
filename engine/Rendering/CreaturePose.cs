namespace Hornwick.Engine.Rendering;

/// <summary>Maps an animation clip or state name to the pose the renderer draws.</summary>
public static class CreaturePose
{
    // Order matters: the first word found wins, so "run_attack" lunges and "walk_hurt" flinches.
    private static readonly (string Word, PoseKind Pose)[] Words =
    [
        ("death", PoseKind.Death), ("die", PoseKind.Death), ("dead", PoseKind.Death),
        ("sleep", PoseKind.Sleep), ("lying", PoseKind.Sleep), ("liedown", PoseKind.Sleep), ("lie_down", PoseKind.Sleep),
        ("piss", PoseKind.Urinate), ("urin", PoseKind.Urinate),
        ("hurt", PoseKind.Hurt), ("hit", PoseKind.Hurt), ("damage", PoseKind.Hurt),
        ("roll", PoseKind.Roll), ("dodge", PoseKind.Roll),
        ("attack", PoseKind.Attack), ("strike", PoseKind.Attack), ("bite", PoseKind.Attack), ("headbutt", PoseKind.Attack),
        ("drink", PoseKind.Drink),
        ("eat", PoseKind.Eat), ("graz", PoseKind.Eat),
        ("jump", PoseKind.Jump), ("fall", PoseKind.Jump),
        ("run", PoseKind.Run), ("gallop", PoseKind.Run), ("sprint", PoseKind.Run), ("charge", PoseKind.Run),
        ("walk", PoseKind.Walk), ("trot", PoseKind.Walk), ("move", PoseKind.Walk),
        ("idle", PoseKind.Idle), ("breath", PoseKind.Idle), ("stand", PoseKind.Idle),
    ];

    /// <summary>
    /// The pose for a clip name, matched case-insensitively by the words it contains.
    /// An unknown or empty name falls back on movement: walking or running when the creature moves.
    /// </summary>
    public static PoseKind FromClip(string? clip, float speed = 0f) => Named(clip) ?? FromSpeed(speed);

    /// <summary>The pose a clip name's words give, or null when it names none.</summary>
    public static PoseKind? Named(string? clip)
    {
        if (string.IsNullOrEmpty(clip)) return null;
        foreach (var (word, pose) in Words)
            if (clip.Contains(word, StringComparison.OrdinalIgnoreCase)) return pose;
        return null;
    }

    /// <summary>Pose from movement alone: still, walking, or running above 4 units/s.</summary>
    public static PoseKind FromSpeed(float speed) =>
        speed > 4f ? PoseKind.Run : speed > 0.3f ? PoseKind.Walk : PoseKind.Idle;
}

using Hornwick.Engine.Core;
using Hornwick.Game.Levels;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>What to soak and for how long.</summary>
public sealed record SoakOptions
{
    public const int StepsPerMinute = 3600;

    /// <summary>The scene every session of the soak starts in.</summary>
    public required string Scene { get; init; }

    public ulong Seed { get; init; } = 1;

    /// <summary>Simulated steps of 1/60 s over all sessions.</summary>
    public int Steps { get; init; } = 30 * StepsPerMinute;

    /// <summary>
    /// A session that has left its scene for this long ends, and the next starts in the scene again, as
    /// a player starting the game there would (10 s by default).
    /// </summary>
    public int AwaySteps { get; init; } = 10 * 60;

    /// <summary>The soak stops after this many faults.</summary>
    public int MaxFaults { get; init; } = 1;

    /// <summary>The game's scenes, or a test's.</summary>
    public Func<SceneRegistry> Scenes { get; init; } = GameScenes.CreateRegistry;
}

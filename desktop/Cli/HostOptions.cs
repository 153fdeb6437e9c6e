namespace Hornwick.Desktop.Cli;

/// <summary>What the command line asked for; null means "as the saved settings say".</summary>
internal sealed record HostOptions
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    /// <summary>True: fullscreen, false: windowed, null: the saved mode.</summary>
    public bool? Fullscreen { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public bool Mute { get; init; }
    public ulong? Seed { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Bench { get; init; }
    /// <summary>With <see cref="Bench"/>: time each drawing pass on its own and print the breakdown.</summary>
    public bool BenchPasses { get; init; }
    /// <summary>Write the seed, the settings that matter and every step's input to this file.</summary>
    public string? Record { get; init; }
    /// <summary>Play this recording back, step for step, comparing state hashes.</summary>
    public string? Replay { get; init; }
    /// <summary>With <see cref="Replay"/>: no window, as fast as the machine allows.</summary>
    public bool Headless { get; init; }
    /// <summary>Force a native fault after the first frame, to see the crash report work.</summary>
    public bool CrashTest { get; init; }
    /// <summary>The autopilot plays the campaign from the saved quest instead of the player's devices.</summary>
    public bool Autopilot { get; init; }
}

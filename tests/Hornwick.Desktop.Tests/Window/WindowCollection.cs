namespace Hornwick.Desktop.Tests.Window;

/// <summary>
/// Window tests share one screen, and simulated keys and clicks go to whichever window has focus,
/// so they run one at a time; so do the tests that open a window or the audio device in the test process itself,
/// since the drawing library keeps one of each per process (two opened at once crash the whole test run).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "One window at a time";
}

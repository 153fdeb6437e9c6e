namespace Hornwick.Desktop.Tests.Window;

/// <summary>
/// Window tests share one screen, and simulated keys and clicks go to whichever window has focus,
/// so they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "One window at a time";
}

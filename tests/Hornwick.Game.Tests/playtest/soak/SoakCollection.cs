namespace Hornwick.Game.Tests.Playtest.Soak;

/// <summary>
/// The soaks measure the process's live heap, so they run alone, after the tests that run side by side:
/// another test's level in the heap would count as the soak's.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    public const string Name = "Soak";
}

using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Core;

/// <summary>What a runtime is made with; everything has a headless default.</summary>
public sealed class WorldOptions
{
    public ulong Seed { get; init; } = 1;
    public IProgressStore? Store { get; init; }
    public IHostServices? Host { get; init; }
    public SceneRegistry? Scenes { get; init; }
    public TemplateRegistry? Templates { get; init; }
    public UserSettings? Settings { get; init; }

    /// <summary>Let a component's exception escape the frame (tests) instead of logging it (the shipped game).</summary>
    public bool RethrowComponentFaults { get; init; }
}

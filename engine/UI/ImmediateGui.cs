using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>Placeholder until the interface model lands.</summary>
public sealed class ImmediateGui
{
    private readonly World _world;

    internal ImmediateGui(World world) => _world = world;

    internal void BeginFrame() => _ = _world;
}

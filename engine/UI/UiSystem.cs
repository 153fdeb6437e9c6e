using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>Placeholder until the interface model lands.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal void RoutePointer() => _ = _world;
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>Placeholder until the physics lands.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}

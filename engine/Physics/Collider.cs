using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>Base of every collider. Placeholder until the physics lands.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
}

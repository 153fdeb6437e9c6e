using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>Removes its own object a fixed time after it appears (strike volumes that miss, effects).</summary>
public sealed class DestroyObjectC : Component
{
    public float duration = 1.5f;

    protected override void Start() => World.Destroy(GameObject, duration);
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>Removes its own object a fixed time after it appears (strike volumes that miss, effects).</summary>
public sealed class DestroyObjectC : Component, IRecycled
{
    public float duration = 1.5f;
    private float _built;

    protected override void Awake() => _built = duration;

    protected override void Start() => World.Destroy(GameObject, duration);

    /// <summary>Handed out again: its time as built; Start counts it down afresh.</summary>
    public void Renew() => duration = _built;
}

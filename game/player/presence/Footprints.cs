using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Player.Presence;

/// <summary>
/// One hoof print: it lies for <see cref="stayForTime"/> seconds of game time, fading over its last
/// second, and is then removed: handed back to its pool, or destroyed if it was made on its own.
/// </summary>
public sealed class Footprints : Component
{
    public float stayForTime = 4f;
    /// <summary>Seconds at the end of its stay over which the print fades out.</summary>
    public float fadeSeconds = 1f;

    private GroundDecal? _decal;
    private float _age;

    /// <summary>Kept in a pool: removing it switches it off for the next print instead of destroying it.</summary>
    public bool Pooled { get; set; }

    /// <summary>Game seconds since the print was laid.</summary>
    public float Age => _age;

    protected override void Awake() => _decal = GetComponent<GroundDecal>();

    protected override void OnEnable()
    {
        _age = 0;
        Fade();
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= stayForTime) Remove();
        else Fade();
    }

    private void Fade()
    {
        if (_decal != null) _decal.Opacity = fadeSeconds > 0 ? (stayForTime - _age) / fadeSeconds : 1f;
    }

    private void Remove()
    {
        if (Pooled) GameObject.SetActive(false);
        else World.Destroy(GameObject);
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Player.Presence;

/// <summary>
/// One hoof print: it lies for <see cref="stayForTime"/> seconds of game time, fading over its last
/// second, and is then removed: a print of a pool is hidden until it is laid again, a print made on its
/// own is destroyed. Pooled prints stay switched on while hidden, so laying one changes no object's state.
/// </summary>
public sealed class Footprints : Component
{
    public float stayForTime = 4f;
    /// <summary>Seconds at the end of its stay over which the print fades out.</summary>
    public float fadeSeconds = 1f;

    private GroundDecal? _decal;
    private float _age;

    /// <summary>Kept in a pool: removing it hides it for the next print instead of destroying it.</summary>
    public bool Pooled { get; set; }

    /// <summary>Lying on the ground now (a pooled print waiting to be laid is not).</summary>
    public bool Laid { get; private set; }

    /// <summary>Game seconds since the print was laid.</summary>
    public float Age => _age;

    protected override void Awake() => _decal = GetComponent<GroundDecal>();

    protected override void OnEnable()
    {
        if (Pooled) return;
        Lay();
    }

    /// <summary>Lay the print where its object stands now, fresh.</summary>
    public void Lay()
    {
        _age = 0;
        Laid = true;
        Fade();
    }

    protected override void Update()
    {
        if (!Laid) return;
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
        if (!Pooled)
        {
            World.Destroy(GameObject);
            return;
        }
        Hide();
    }

    /// <summary>Off the ground until laid again.</summary>
    public void Hide()
    {
        Laid = false;
        if (_decal != null) _decal.Opacity = 0;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Player.Presence;

/// <summary>
/// The selected goat's trail: one print per footfall, alternately 0.33 to the +x and the −x side of the goat,
/// turned to face back along its way, at most every 0.5 s walking and every 0.3 s running. The prints are a
/// pool made once and laid in turn, so a print costs no new object and no allocation; to the game each
/// behaves as a fresh copy of the template would.
/// </summary>
public sealed class FootprintSystem : Component, IFootfallListener
{
    public const float SideOffset = 0.33f;
    public const float WalkPause = 0.5f;
    public const float RunPause = 0.3f;

    public Template? footprint;
    /// <summary>The selectable goats in selection order; the selected one leaves the prints.</summary>
    public List<GameObject?> players = [null, null, null];
    public bool allowTrail = true;
    public int foot;
    public float time;
    /// <summary>Ground height at (x, z), so a print lies on a slope rather than at the goat's own height; unset: the goat's height.</summary>
    public Func<float, float, float>? ground;
    /// <summary>Prints kept ready: enough for the longest trail their stay allows at the running pace.</summary>
    public int poolSize = 16;

    private readonly List<Footprints> _pool = new();
    private int _next;
    private float _pauseLeft;
    private bool _pausing;

    public IReadOnlyList<Footprints> Pool => _pool;

    protected override void Start()
    {
        if (footprint == null) return;
        for (int i = 0; i < poolSize; i++)
        {
            var print = World.Instantiate(footprint, Transform.Position, Quaternion.Identity, Transform);
            var p = print.GetComponent<Footprints>() ?? print.AddComponent<Footprints>();
            p.Pooled = true;
            p.Hide();
            _pool.Add(p);
        }
    }

    public void Footfall(string state) => drawFootprint(state);

    public void drawFootprint(string state)
    {
        if (!allowTrail) return;
        int selected = SelectedGoat.Of(World).count;
        var goat = selected < players.Count ? players[selected] : null;
        if (goat == null || goat.IsDestroyed) return;
        var p = goat.Transform.Position;
        float side = foot == 0 ? SideOffset : -SideOffset;
        foot = foot == 0 ? 1 : 0;
        var at = new Vector3(p.X + side, p.Y, p.Z);
        if (ground != null) at.Y = ground(at.X, at.Z);
        Lay(at, GameMath.Euler(0, goat.Transform.EulerAngles.Y + 180f, 0));
        if (state == Footfalls.Walking) time = WalkPause;
        else if (state == Footfalls.Running) time = RunPause;
        // The pause after a print: a timer rather than a routine, so a print allocates nothing.
        allowTrail = false;
        _pauseLeft = time;
        _pausing = true;
    }

    protected override void Update()
    {
        if (!_pausing) return;
        _pauseLeft -= Time.DeltaTime;
        if (_pauseLeft > 0) return;
        _pausing = false;
        allowTrail = true;
    }

    private void Lay(Vector3 at, Quaternion rotation)
    {
        if (_pool.Count == 0) return;
        // The oldest print comes round first; one still lying is taken up and laid again.
        var print = _pool[_next];
        _next = (_next + 1) % _pool.Count;
        print.Transform.Position = at;
        print.Transform.Rotation = rotation;
        print.Lay();
    }
}

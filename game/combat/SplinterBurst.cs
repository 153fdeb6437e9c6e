/*
 * Throws a burst of small wooden cubes from its object's position and animates them itself, frame
 * by frame. Start builds the chips as child objects and fills parallel arrays, so one index means
 * the same chip in each of them. Update then moves, turns and shrinks every chip by that index; it
 * removes none, so shrunken chips stay until their object goes.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Combat;

/// <summary>
/// Splinters flying from a broken piece of wood: chips thrown up and out that tumble, fall back to
/// where the wood lay and shrink away. Its object is removed by a timer beside it.
/// </summary>
public sealed class SplinterBurst : Component
{
    private const float Gravity = 9.81f;

    public int chips = 12;
    public float speed = 3.6f;
    /// <summary>
    /// In game seconds: at 1.1 the chips keep full size until about 0.73, are half size near 0.92
    /// and reach zero at 1.1.
    /// </summary>
    public float lifetime = 1.1f;
    public Color bark = new(0.42f, 0.27f, 0.15f);
    public Color heartwood = new(0.86f, 0.68f, 0.43f);

    private Transform[] _chips = [];
    private MeshShape[] _shapes = [];
    private Vector3[] _velocity = [];
    private Vector3[] _sizes = [];
    private Quaternion[] _spin = [];
    private float _floor;
    private float _age;

    protected override void Start()
    {
        int n = Math.Max(chips, 0);
        _chips = new Transform[n];
        _shapes = new MeshShape[n];
        _velocity = new Vector3[n];
        _sizes = new Vector3[n];
        _spin = new Quaternion[n];
        var origin = Transform.Position;
        _floor = origin.Y + 0.03f;
        for (int i = 0; i < n; i++)
        {
            var chip = GameObject.CreateChild("Splinter");
            // One draw sets both place and sideways speed, so chips fly away from the middle, and
            // those starting farther out fly faster.
            var out2 = Random.InsideUnitCircle;
            chip.Transform.Position = origin + new Vector3(out2.X * 0.4f, 0.3f + Random.Range(0f, 0.25f), out2.Y * 0.4f);
            chip.Transform.Rotation = GameMath.Euler(Random.Range(0f, 360f), Random.Range(0f, 360f), 0f);
            var size = new Vector3(Random.Range(0.07f, 0.12f), Random.Range(0.06f, 0.1f), Random.Range(0.22f, 0.42f));
            // Of 12 chips, numbers 0, 3, 6 and 9 are bark and the other 8 heartwood.
            var color = i % 3 == 0 ? bark : heartwood;
            _sizes[i] = size;
            _shapes[i] = chip.Add<MeshShape>(m =>
            {
                m.Primitive = Primitive.Cube;
                m.Size = size;
                m.Color = color;
            });
            _velocity[i] = new Vector3(out2.X * speed, Random.Range(2.4f, 4.6f), out2.Y * speed);
            _spin[i] = GameMath.Euler(Random.Range(-14f, 14f), Random.Range(-14f, 14f), Random.Range(-14f, 14f));
            _chips[i] = chip.Transform;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        _age += dt;
        // The last third of their life the chips shrink to nothing instead of blinking out.
        float fade = GameMath.Clamp01((lifetime - _age) / (lifetime / 3f));
        for (int i = 0; i < _chips.Length; i++)
        {
            var t = _chips[i];
            var p = t.Position;
            // A landed chip lies exactly at the floor height with no velocity, so it fails both
            // tests and from then on only shrinks.
            if (p.Y > _floor || _velocity[i].Y > 0)
            {
                _velocity[i].Y -= Gravity * dt;
                p += _velocity[i] * dt;
                t.Rotation = Quaternion.Normalize(t.Rotation * _spin[i]);
                if (p.Y <= _floor)
                {
                    p.Y = _floor;
                    _velocity[i] = Vector3.Zero;
                }
                t.Position = p;
            }
            _shapes[i].Size = _sizes[i] * fade;
        }
    }
}

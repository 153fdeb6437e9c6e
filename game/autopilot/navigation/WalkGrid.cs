using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Water;

namespace Hornwick.Game.Autopilot.Navigation;

/// <summary>
/// The level seen as one-metre cells the goat can stand in or not: ground too steep to climb, a wall,
/// a building, a trunk or a rock within the goat's reach of the cell's middle. Cells are asked lazily
/// through the physics queries (trunks and rocks are static colliders like the walls), and asked
/// again once a few seconds old, so a piece of wood broken or a door switched on is seen soon.
/// Water costs what it slows the goat.
/// </summary>
public sealed class WalkGrid
{
    public const float CellSize = 1f;
    /// <summary>How far from a solid a cell's middle must be: the goat's radius and a little room.</summary>
    public const float Clearance = 0.75f;
    /// <summary>A cell asked longer ago than this is asked again.</summary>
    public const float FreshSeconds = 4f;

    private readonly HeightField _ground;
    private readonly PhysicsWorld _physics;
    private readonly GameTime _time;
    private readonly GameObject _goat;
    private readonly WaterMap? _water;
    private readonly List<Collider> _found = new();
    private readonly byte[] _state;
    private readonly float[] _stepCost;
    private readonly float[] _askedAt;
    private readonly float _minWalkableNormalY;

    public WalkGrid(Scene scene, HeightField ground, GameObject goat, float slopeLimitDegrees)
    {
        _ground = ground;
        _physics = scene.World.Physics;
        _time = scene.World.Time;
        _goat = goat;
        _water = scene.FindComponent<WaterMap>();
        CountX = (int)(ground.Width / CellSize);
        CountZ = (int)(ground.Depth / CellSize);
        _state = new byte[CountX * CountZ];
        _askedAt = new float[CountX * CountZ];
        _stepCost = new float[CountX * CountZ];
        _minWalkableNormalY = MathF.Cos((slopeLimitDegrees - 5f) * GameMath.Deg2Rad);
    }

    public int CountX { get; }
    public int CountZ { get; }
    public int Cells => CountX * CountZ;

    public int Index(Vector3 p) => ZOf(p.Z) * CountX + XOf(p.X);

    public int XOf(float x) => Math.Clamp((int)((x - _ground.Origin.X) / CellSize), 0, CountX - 1);

    public int ZOf(float z) => Math.Clamp((int)((z - _ground.Origin.Z) / CellSize), 0, CountZ - 1);

    /// <summary>The middle of a cell, on the ground.</summary>
    public Vector3 Centre(int cell)
    {
        float x = _ground.Origin.X + (cell % CountX + 0.5f) * CellSize;
        float z = _ground.Origin.Z + (cell / CountX + 0.5f) * CellSize;
        return new Vector3(x, _ground.SampleHeight(x, z), z);
    }

    public bool Free(int cell)
    {
        float now = _time.Time;
        if (_state[cell] == 0 || now - _askedAt[cell] > FreshSeconds || now < _askedAt[cell])
        {
            _state[cell] = Ask(cell) ? (byte)1 : (byte)2;
            _askedAt[cell] = now;
            _stepCost[cell] = WaterCost(cell);
        }
        return _state[cell] == 1;
    }

    /// <summary>What a step into the cell costs, against 1 on dry ground: as much longer as wading or swimming is slower.</summary>
    public float Cost(int cell)
    {
        Free(cell);
        return _stepCost[cell];
    }

    private float WaterCost(int cell)
    {
        if (_water == null) return 1f;
        float x = _ground.Origin.X + (cell % CountX + 0.5f) * CellSize, z = _ground.Origin.Z + (cell / CountX + 0.5f) * CellSize;
        float depth = _water.Depth(x, z);
        var swim = _water.goat;
        return depth > swim.SwimDepth ? 1f / swim.SwimSpeed : depth > swim.WadeDepth ? 1f / swim.WadeSpeed : 1f;
    }

    private bool Ask(int cell)
    {
        var c = Centre(cell);
        if (_ground.Normal(c.X, c.Z).Y < _minWalkableNormalY) return false;
        _physics.OverlapSphere(c + new Vector3(0, Clearance + 0.1f, 0), Clearance, LayerMask.All, _found, hitTriggers: false);
        foreach (var hit in _found)
            if (IsStandingSolid(hit)) return false;
        return true;
    }

    // Ground, bodies that walk and things that are pushed around are no walls.
    private bool IsStandingSolid(Collider c) =>
        c is not TerrainCollider and not CharacterController && c.AttachedBody == null && !c.Transform.IsChildOf(_goat.Transform);
}

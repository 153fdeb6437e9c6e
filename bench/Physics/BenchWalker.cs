using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Bench.Physics;

/// <summary>Wanders like an animal: walks a heading, turns when blocked or bored, falls under gravity, stays in the field.</summary>
internal sealed class BenchWalker : Component
{
    public float HalfField = 140f;
    public float Speed = 3f;

    /// <summary>Set only when profiling: the time spent inside Move.</summary>
    public MoveTimer? Timer;

    private CharacterController _cc = null!;
    private Vector3 _heading;
    private float _fallSpeed;
    private float _turnAt;

    protected internal override void Start()
    {
        _cc = GetComponent<CharacterController>()!;
        Turn();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        if (Time.Time >= _turnAt || (_cc.CollisionFlags & CollisionFlags.Sides) != 0) Turn();
        if (MathF.Abs(p.X) > HalfField || MathF.Abs(p.Z) > HalfField) _heading = Vector3.Normalize(new Vector3(-p.X, 0, -p.Z));
        _fallSpeed = _cc.IsGrounded ? -1f : _fallSpeed - 9.81f * dt;
        var motion = _heading * (Speed * dt) + new Vector3(0, _fallSpeed * dt, 0);
        if (Timer == null) _cc.Move(motion);
        else Timer.Time(_cc, motion);
    }

    private void Turn()
    {
        float angle = Random.Range(0f, MathF.PI * 2f);
        _heading = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        _turnAt = Time.Time + Random.Range(1f, 4f);
    }
}

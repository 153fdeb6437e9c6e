using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>Speeds and accelerations of a <see cref="CharacterMotor"/>.</summary>
public sealed class MotorMovement
{
    public float maxForwardSpeed = 6f;
    public float maxSidewaysSpeed = 6f;
    public float maxBackwardsSpeed = 4f;
    public float maxGroundAcceleration = 30f;
    public float maxAirAcceleration = 12f;
    public float gravity = 20f;
    public float maxFallSpeed = 30f;
    /// <summary>Degrees per second at a full turn input.</summary>
    public float turnSpeed = 140f;
}

/// <summary>Jump settings of a <see cref="CharacterMotor"/>.</summary>
public sealed class MotorJumping
{
    public bool enabled = true;
    public float baseHeight = 1.2f;
}

/// <summary>
/// Moves a character through its capsule controller: takes a wished direction, a turn and a
/// jump input, and applies acceleration, gravity and jumping itself.
/// </summary>
public sealed class CharacterMotor : Component
{
    public bool canControl = true;
    /// <summary>World-space wished direction, length 0..1.</summary>
    public Vector3 inputMoveDirection;
    /// <summary>-1..1: left to right.</summary>
    public float inputTurn;
    public bool inputJump;
    /// <summary>Afloat in deep water: the height the character's feet are held at (no gravity, no jump); null on land.</summary>
    public float? floatHeight;
    /// <summary>Factor on every maximum speed (wading and swimming are slower).</summary>
    public float speedFactor = 1f;
    public MotorMovement movement = new();
    public MotorJumping jumping = new();

    private CharacterController? _controller;
    private Vector3 _velocity;
    private bool _jumpWasHeld;
    private int _restFrames;
    private float _groundNormalY;

    /// <summary>While resting, the ground is pressed once in this many frames.</summary>
    public const int RestProbeFrames = 15;

    /// <summary>Afloat: vertical speed per unit below the float height, and how fast the water brakes a fall.</summary>
    public const float FloatSpring = 3f;
    public const float WaterBrake = 25f;

    public Vector3 Velocity => _velocity;
    public bool Grounded { get; private set; }
    public bool Jumping { get; private set; }

    /// <summary>Horizontal speed, units per second.</summary>
    public float GroundSpeed => new Vector2(_velocity.X, _velocity.Z).Length();

    protected override void Start() => _controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0 || _controller == null) return;
        if (canControl && inputTurn != 0)
            Transform.Rotate(new Vector3(0, inputTurn * movement.turnSpeed * dt, 0), relativeToSelf: false);

        var desired = canControl ? DesiredVelocity() : Vector3.Zero;
        var horizontal = new Vector3(_velocity.X, 0, _velocity.Z);
        bool floating = floatHeight.HasValue;
        float accel = Grounded && !floating ? movement.maxGroundAcceleration : movement.maxAirAcceleration;
        horizontal = GameMath.MoveTowards(horizontal, desired, accel * dt);

        float vy = _velocity.Y;
        bool jumpPressed = inputJump && !_jumpWasHeld;
        _jumpWasHeld = inputJump;
        if (floating)
        {
            Jumping = false;
            vy = Float(vy, floatHeight!.Value, dt);
        }
        else if (Grounded)
        {
            Jumping = false;
            vy = -1f; // keeps the capsule pressed to slopes it walks down
            if (canControl && jumping.enabled && jumpPressed)
            {
                vy = MathF.Sqrt(2f * movement.gravity * jumping.baseHeight);
                Jumping = true;
            }
        }
        else vy = MathF.Max(vy - movement.gravity * dt, -movement.maxFallSpeed);

        _velocity = new Vector3(horizontal.X, vy, horizontal.Z);
        // Standing still on the ground: no press onto it every frame, which would creep the goat
        // down a slope; a light press now and then keeps the grounded flag true.
        bool resting = Grounded && !floating && !Jumping && horizontal.LengthSquared() < 1e-6f;
        _restFrames = resting ? _restFrames + 1 : 0;
        if (resting && _restFrames % RestProbeFrames != 0) return;
        var before = Transform.Position;
        _groundNormalY = 0;
        var flags = _controller.Move(_velocity * dt);
        Grounded = _controller.IsGrounded;
        // On walkable ground the press must not slide a resting goat; on a cliff it may slide off.
        if (resting && Grounded && _groundNormalY >= MathF.Cos(_controller.SlopeLimit * GameMath.Deg2Rad))
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(before.X, p.Y, before.Z);
        }
        if ((flags & CollisionFlags.Above) != 0 && _velocity.Y > 0) _velocity.Y = 0;
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit) =>
        _groundNormalY = MathF.Max(_groundNormalY, hit.Normal.Y);

    // Above the water it falls as usual; at or below the float height the water lifts it back and brakes the fall.
    private float Float(float vy, float height, float dt)
    {
        float y = Transform.Position.Y;
        if (y > height + 0.3f) return MathF.Max(vy - movement.gravity * dt, -movement.maxFallSpeed);
        return GameMath.MoveTowards(vy, (height - y) * FloatSpring, WaterBrake * dt);
    }

    // Forward, sideways and backward maxima shape the wished direction in the character's own frame.
    private Vector3 DesiredVelocity()
    {
        var local = Transform.InverseTransformDirection(new Vector3(inputMoveDirection.X, 0, inputMoveDirection.Z));
        if (local.LengthSquared() < 1e-8f) return Vector3.Zero;
        float forward = (local.Z >= 0 ? movement.maxForwardSpeed : movement.maxBackwardsSpeed) * speedFactor;
        var scaled = new Vector3(local.X * movement.maxSidewaysSpeed * speedFactor, 0, local.Z * forward);
        return Transform.TransformDirection(scaled);
    }
}

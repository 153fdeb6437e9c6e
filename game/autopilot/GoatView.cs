using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;
using Hornwick.Game.Player.Furious;

namespace Hornwick.Game.Autopilot;

/// <summary>The goat as the player sees it: where it stands and faces, its health and stamina, what it is doing.</summary>
public sealed class GoatView
{
    private readonly GameTime _time;
    private readonly CharacterMotor? _motor;

    public GoatView(GameObject goat)
    {
        Body = goat;
        _time = goat.World.Time;
        Status = goat.GetComponent<StatusC>()!;
        Controller = goat.GetComponent<PlayerInputControllerC>()!;
        Attack = goat.GetComponent<PlayerAttack>();
        Furious = goat.GetComponent<FuriousAttack>();
        Capsule = goat.GetComponent<CharacterController>();
        _motor = goat.GetComponent<CharacterMotor>();
    }

    public GameObject Body { get; }
    public StatusC Status { get; }
    public PlayerInputControllerC Controller { get; }
    public PlayerAttack? Attack { get; }
    public FuriousAttack? Furious { get; }
    public CharacterController? Capsule { get; }

    public Vector3 Position => Body.Transform.Position;
    public Vector3 Forward => Body.Transform.Forward;
    public float Time => _time.Time;
    public float DeltaTime => _time.DeltaTime;
    public int Health => Status.health;
    public int MaxHealth => Status.maxHealth;
    public float HealthShare => Status.maxHealth > 0 ? Status.health / (float)Status.maxHealth : 0f;
    public bool Alive => !Status.IsDead && Status.health > 0 && !Body.IsDestroyed;
    public bool Striking => Attack?.Attacking ?? false;
    public float Stamina => Controller.stamina;
    public bool Grounded => Capsule?.IsGrounded ?? true;
    public bool Swimming => Body.GetComponent<Swimming>() is { State: WaterState.Swimming };
    /// <summary>Level speed in metres per second.</summary>
    public float Speed => _motor?.GroundSpeed ?? 0f;
    /// <summary>How fast the goat walks backwards, metres per second.</summary>
    public float BackSpeed => _motor?.movement.maxBackwardsSpeed ?? 2f;

    /// <summary>Degrees to turn to face the point, right positive, in the goat's own level plane.</summary>
    public float AngleTo(Vector3 point)
    {
        var local = Body.Transform.InverseTransformDirection(point - Position);
        if (local.X * local.X + local.Z * local.Z < 1e-8f) return 0f;
        return MathF.Atan2(local.X, local.Z) * GameMath.Rad2Deg;
    }

    public float FlatDistance(Vector3 point) => new Vector2(point.X - Position.X, point.Z - Position.Z).Length();
}

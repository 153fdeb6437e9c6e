/*
 * Moves an animal by switching between two states, resting until a set time and walking to a
 * target. Start records the home position and begins with a rest; Update then picks a target,
 * turns and steps toward it, and rests again on arrival.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>Ambles between random spots near home on dry ground, resting in between; plays "walk" and "idle".</summary>
public sealed class Wanderer : Component
{
    public float Speed = 1.5f;
    /// <summary>
    /// Half the side of a square around Home, not a radius: with 18, a corner target lies about 25
    /// units away.
    /// </summary>
    public float Range = 18f;
    public Vector3 Home;

    private Terrain? _ground;
    private ClipPlayer? _clips;
    private Vector3 _target;
    private float _restUntil;
    private bool _walking;

    protected override void Start()
    {
        _ground = Scene.FindComponent<Terrain>();
        _clips = GetComponent<ClipPlayer>();
        Home = Transform.Position;
        // The random first rest keeps a crowd from setting off together.
        _restUntil = Time.Time + Random.Range(0f, 3f);
        SetWalking(false);
    }

    protected override void Update()
    {
        if (!_walking)
        {
            if (Time.Time < _restUntil) return;
            _target = PickTarget();
            SetWalking(true);
        }
        var pos = Transform.Position;
        // Height is left out, so slopes do not affect arrival or heading.
        var to = new Vector3(_target.X - pos.X, 0, _target.Z - pos.Z);
        float dist = to.Length();
        // Returning here also keeps the division below away from a zero distance.
        if (dist < 0.5f)
        {
            _restUntil = Time.Time + Random.Range(1.5f, 5f);
            SetWalking(false);
            return;
        }
        var dir = to / dist;
        var want = GameMath.LookRotation(dir, Vector3.UnitY);
        Transform.Rotation = GameMath.RotateTowards(Transform.Rotation, want, 180f * Time.DeltaTime);
        // Steps along the current facing, not straight at the target, so the path curves while it
        // turns.
        var step = Transform.Forward * (Speed * Time.DeltaTime);
        var next = pos + new Vector3(step.X, 0, step.Z);
        if (!SandboxGround.IsDry(next.X, next.Z))
        {
            // The turn made this frame stays, so repeated blocked frames still swing the animal
            // round.
            _target = PickTarget();
            return;
        }
        next.Y = _ground?.SampleHeight(next.X, next.Z) ?? SandboxGround.HeightAt(next.X, next.Z);
        Transform.Position = next;
    }

    private Vector3 PickTarget()
    {
        for (int tries = 0; tries < 8; tries++)
        {
            var p = Home + new Vector3(Random.Range(-Range, Range), 0, Random.Range(-Range, Range));
            if (SandboxGround.IsDry(p.X, p.Z) && MathF.Abs(p.X) < 185 && MathF.Abs(p.Z) < 185) return p;
        }
        // Reached when eight draws all fail; Home itself is not checked.
        return Home;
    }

    private void SetWalking(bool walking)
    {
        _walking = walking;
        _clips?.CrossFade(walking ? "walk" : "idle", 0.25f);
    }
}

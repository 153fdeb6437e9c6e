using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Ambience.Zones;

/// <summary>
/// Gives an idle animal something to do: it stands, then sets off walking in a random direction, then stands
/// again, for as long as its brain stays idle. While the brain chases, flees or pauses the stroll is frozen and
/// resumes where it stopped. With an <see cref="area"/> the animal keeps to it: a walk that would end outside
/// heads back in instead, and an animal found outside (after a chase or a flight) walks home.
/// </summary>
public sealed partial class WeakPatrollingAI : Component
{
    public float speed = 4f;
    public float idleDuration = 2f;
    public float moveDuration = 3f;
    /// <summary>0 = standing, 1 = walking.</summary>
    public int state;
    public float wait;
    public IWanderingBrain? ai;
    public GameObject? mainModel;
    /// <summary>Copied from the brain at start unless the level gives the stroll clips of its own.</summary>
    public string? movingAnimation, idleAnimation;
    public bool useMecanim;
    public Animator? animator;
    /// <summary>Where the animal belongs; none: anywhere.</summary>
    public WanderArea? area;
    /// <summary>How far a walk home may turn aside from the straight way back, in degrees either side.</summary>
    public float homeSpread = 60f;

    private ClipPlayer? _clips;
    private bool _wasIdle = true;

    protected override void Start()
    {
        ai = GetComponent<IWanderingBrain>();
        if (ai == null) return;
        mainModel = ai.MainModel ?? GameObject;
        useMecanim = ai.UseMecanim;
        movingAnimation ??= ai.MovingAnimation;
        idleAnimation ??= ai.IdleAnimation;
        if (useMecanim) animator = ai.Animator ?? mainModel.GetComponentInChildren<Animator>(includeInactive: true);
        _clips = mainModel.GetComponentInChildren<ClipPlayer>(includeInactive: true);
    }

    protected override void Update()
    {
        bool idle = ai != null && ai.FollowState == AIState.Idle;
        bool resumed = idle && !_wasIdle;
        _wasIdle = idle;
        if (!idle) return;
        float dt = Time.DeltaTime;
        // The brain showed its own clips while it was busy: a walk that goes on shows walking again.
        if (resumed && state == 1) ShowMoving();
        if (state == 1)
        {
            KeepInside();
            ai!.Stroll(Transform.Forward * speed * dt);
        }
        if (wait >= idleDuration && state == 0) SetOff();
        if (wait >= moveDuration && state == 1) Stop();
        wait += dt;
    }

    private void SetOff()
    {
        float heading = Random.Range(0, 360);
        if (area is { } a && !a.Contains(Transform.Position + Forward(heading) * speed * moveDuration))
            heading = a.HeadingFrom(Transform.Position) + (heading - 180f) / 180f * homeSpread;
        Face(heading);
        ShowMoving();
        state = 1;
        wait = 0;
    }

    private void Stop()
    {
        if (!useMecanim && idleAnimation != null) _clips?.CrossFade(idleAnimation, 0.2f);
        if (useMecanim) animator?.SetBool("run", false);
        state = 0;
        wait = 0;
    }

    // Outside its area and walking on away from it: turn for home.
    private void KeepInside()
    {
        if (area is not { } a || a.Contains(Transform.Position)) return;
        var home = new Vector3(a.Centre.X - Transform.Position.X, 0, a.Centre.Y - Transform.Position.Z);
        if (Vector3.Dot(Transform.Forward, home) < 0) Face(a.HeadingFrom(Transform.Position));
    }

    private void ShowMoving()
    {
        if (!useMecanim && movingAnimation != null) _clips?.CrossFade(movingAnimation, 0.2f);
        if (useMecanim) animator?.SetBool("run", true);
    }

    // The heading about the vertical; the other two angles are kept.
    private void Face(float heading)
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, heading, e.Z);
    }

    private static Vector3 Forward(float heading)
    {
        float a = heading * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }
}

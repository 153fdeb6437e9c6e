/*
 * Start makes any rigid body kinematic and schedules the removal, Update then moves the transform
 * itself, and a wall contact passed to Touch ends the flight early.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>Flies a hit volume straight ahead at a constant speed for a limited time; a "Wall" stops it.</summary>
public sealed class BulletShotC : Component
{
    public float Speed = 20f;
    /// <summary>
    /// In the volume's own space and not normalised, so its length scales Speed: length 2 at Speed
    /// 20 flies 40 units a second.
    /// </summary>
    public Vector3 relativeDirection = Vector3.UnitZ;
    public float duration = 1f;
    public Template? hitEffect;

    protected override void Start()
    {
        // Replaces any value set on this field; without a BulletStatusC it becomes null and walls
        // show no effect.
        hitEffect = GetComponent<BulletStatusC>()?.hitEffect;
        var body = GetComponent<RigidBody>();
        if (body != null) body.IsKinematic = true;
        World.Destroy(GameObject, duration);
    }

    protected override void Update() =>
        Transform.Position += QuaternionMath.Rotate(relativeDirection, Transform.Rotation) * Speed * Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    public void Touch(GameObject other)
    {
        // Once destroyed, touching a second wall must not spawn another effect.
        if (!other.CompareTag("Wall") || GameObject.IsDestroyed) return;
        if (hitEffect != null) World.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        World.Destroy(GameObject);
    }
}

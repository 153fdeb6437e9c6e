/*
 * The queries fill this in on a hit; GameObject, Transform and RigidBody are read through Collider
 * each time, so use them only after a query returned true.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Collider Collider { get; internal set; }

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
    public readonly RigidBody? RigidBody => Collider.AttachedBody;
}

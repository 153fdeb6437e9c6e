using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>What a contact touched and where: the part every contact callback reports.</summary>
public abstract class ContactReport
{
    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public RigidBody? RigidBody => Collider.AttachedBody;

    /// <summary>A point of the contact on the touched surface, in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Contact normal pointing from the touched collider towards this side.</summary>
    public Vector3 Normal { get; internal set; }
}

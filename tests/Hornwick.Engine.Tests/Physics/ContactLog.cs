/*
 * Records the physics callbacks its object receives, so that a test can assert on them after
 * moving things. Trigger and collision entries go to Lines as text, while controller hits go to
 * Hits and LastHit.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>Writes every physics report its object hears, as "enter X", "exit X", "hit X", "collide X".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Lines { get; } = new();
    public ControllerColliderHit? LastHit { get; private set; }
    public List<(string Name, System.Numerics.Vector3 Normal)> Hits { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add("enter " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Lines.Add("exit " + other.Name);
    protected internal override void OnCollisionEnter(Collision collision) => Lines.Add("collide " + collision.GameObject.Name);

    protected internal override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        LastHit = hit;
        Hits.Add((hit.GameObject.Name, hit.Normal));
    }

    /// <summary>
    /// Reuses a log already on the object, so repeated calls share one record instead of splitting
    /// it over two components.
    /// </summary>
    public static ContactLog On(GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();
}

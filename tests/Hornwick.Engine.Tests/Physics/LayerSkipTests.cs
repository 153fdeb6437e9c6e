using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>
/// Queries skip a whole grid when no solid in it was ever on a masked layer; a moving solid whose object changes
/// layer after it joined (or whose collider is switched between moving and static) must still be found by masks
/// naming its layer now, and only by those.
/// </summary>
public sealed class LayerSkipTests
{
    private const int Animals = 8, Trunks = 10, Moved = 13;

    // layer changed after it joined, made static after it joined, made a trigger and back
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void A_moving_solid_is_found_on_its_layer_now(bool relayered, bool madeStatic, bool triggerAndBack)
    {
        GameObject animal = null!;
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Box(s, "Trunk", new Vector3(0, 0, 20), Vector3.One, layer: Trunks).GetComponent<BoxCollider>()!.IsStatic = true;
            animal = PhysicsScenes.Box(s, "Animal", new Vector3(0, 0, 5), Vector3.One, layer: Animals);
        });
        var physics = w.World.Physics;
        var box = animal.GetComponent<BoxCollider>()!;
        int layer = relayered ? Moved : Animals;
        if (relayered) animal.Layer = Moved;
        if (madeStatic) box.IsStatic = true;
        if (triggerAndBack)
        {
            box.IsTrigger = true;
            box.IsTrigger = false;
        }
        var near = new List<Collider>();

        Assert.Equal(1, physics.OverlapSphere(new Vector3(0, 0, 5), 0.6f, LayerMask.Of(layer), near));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 0, 5), 0.6f, ~LayerMask.Of(layer), near));
        Assert.True(physics.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var hit, 30f, LayerMask.Of(layer)));
        Assert.Same(box, hit.Collider);
        Assert.True(physics.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out hit, 30f, LayerMask.Of(Trunks)));
        Assert.Equal("Trunk", hit.Collider.Name);
        Assert.Equal(1, physics.NearSphere(new Vector3(0, 0, 5), 0.6f, LayerMask.Of(layer), near));
        Assert.True(physics.OverlapsSphere(box, new Vector3(0, 0, 5.9f), 0.6f, LayerMask.Of(layer)));
        Assert.False(physics.OverlapsSphere(box, new Vector3(0, 0, 5.9f), 0.6f, ~LayerMask.Of(layer)));
    }
}

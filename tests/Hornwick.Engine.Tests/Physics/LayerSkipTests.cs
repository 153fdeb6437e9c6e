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

    // A wall wider than the grid keeps in cells sits in a list every query checks; a ray meets it cell by cell.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_solid_that_changed_layer_is_met_by_rays_and_sphere_tests_on_its_layer_now(bool wide, bool madeStatic)
    {
        GameObject wall = null!;
        var w = TestWorld.Inline(s => wall = PhysicsScenes.Box(s, "Wall", new Vector3(0, 0, 5), new Vector3(wide ? 400 : 2, 2, 1), layer: Animals));
        var physics = w.World.Physics;
        var box = wall.GetComponent<BoxCollider>()!;
        if (madeStatic) box.IsStatic = true;
        w.Step();
        wall.Layer = Moved;
        var near = new List<Collider>();

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 30f, LayerMask.Of(Moved)));
        Assert.Same(box, hit.Collider);
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 30f, LayerMask.Of(Animals)));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0, 0, 4), 0.6f, LayerMask.Of(Moved), near));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 0, 4), 0.6f, LayerMask.Of(Animals), near));
        Assert.True(physics.OverlapsSphere(box, new Vector3(0, 0, 4), 0.6f, LayerMask.Of(Moved)));
        Assert.False(physics.OverlapsSphere(box, new Vector3(0, 0, 4), 0.6f, LayerMask.Of(Animals)));
    }
}

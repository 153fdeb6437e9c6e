using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>
/// A move tells the components of its object that hear controller hits, in the order they were added, whatever
/// other components sit between them; one added later hears the next move, one switched off or removed hears no more.
/// </summary>
public sealed class ControllerHitListenerTests
{
    /// <summary>Notes each hit it hears as "its name: what was hit" in a log shared with the others.</summary>
    private sealed class HitNote : Component
    {
        public List<string> Heard = null!;
        public string Label = "";

        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Heard.Add($"{Label}: {hit.GameObject.Name}");
    }

    /// <summary>Hears nothing: a component between the listeners.</summary>
    private sealed class Bystander : Component
    {
    }

    private static (TestWorld World, CharacterController Mover, List<string> Log) Scene()
    {
        CharacterController cc = null!;
        var log = new List<string>();
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Box(s, "Wall", new Vector3(1.6f, 1, 0), new Vector3(1, 4, 4)); // face at x = 1.1
            cc = PhysicsScenes.Controller(s, "Goat", Vector3.Zero);
            cc.GameObject.Add<HitNote>(n => { n.Heard = log; n.Label = "first"; });
            cc.GameObject.AddComponent<Bystander>();
            cc.GameObject.Add<HitNote>(n => { n.Heard = log; n.Label = "second"; });
        });
        return (w, cc, log);
    }

    // Into the wall: one hit per move, and no floor to hit besides.
    private static void Push(TestWorld w, CharacterController cc, List<string> log)
    {
        log.Clear();
        cc.Move(new Vector3(0.8f, 0, 0));
        w.Step();
    }

    [Fact]
    public void Every_listener_hears_the_hit_in_the_order_added()
    {
        var (w, cc, log) = Scene();
        Push(w, cc, log);
        Assert.Equal(["first: Wall", "second: Wall"], log);
    }

    [Fact]
    public void A_listener_added_later_hears_the_next_move_after_the_others()
    {
        var (w, cc, log) = Scene();
        Push(w, cc, log);
        cc.GameObject.Add<HitNote>(n => { n.Heard = log; n.Label = "third"; });
        w.Step();
        Push(w, cc, log);
        Assert.Equal(["first: Wall", "second: Wall", "third: Wall"], log);
    }

    [Theory]
    [InlineData(false)] // switched off
    [InlineData(true)]  // removed
    public void A_listener_switched_off_or_removed_hears_no_more(bool removed)
    {
        var (w, cc, log) = Scene();
        var first = cc.GameObject.GetComponent<HitNote>()!;
        if (removed) w.World.Destroy(first);
        else first.Enabled = false;
        w.Step();
        Push(w, cc, log);
        Assert.Equal(["second: Wall"], log);
        Assert.Equal(removed ? 2 : 3, cc.GameObject.Components.Count(c => c is not Bystander));
    }
}

/*
 * Checks two components that turn their object towards something: lookAt, which is given its
 * target, and Target, which finds a goat tagged Player by itself. Scenes are built in the
 * TestWorld.Inline callback, with the objects captured for later. After that, each test moves or
 * retags something, steps once and measures the facing again.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Player.Cameras;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Cameras;

public sealed class FacingHelperTests
{
    /// <summary>
    /// The dot product of two unit vectors is 1 when they point the same way. The tests ask for
    /// more than 0.9999, which allows an error of about 0.8 degrees.
    /// </summary>
    private static float Facing(GameObject who, Vector3 point) => Vector3.Dot(who.Transform.Forward, Vector3.Normalize(point - who.Transform.Position));

    [Fact]
    public void The_look_at_helper_keeps_its_object_turned_towards_its_target_as_the_target_moves()
    {
        GameObject? head = null, sun = null;
        var w = TestWorld.Inline(scene =>
        {
            sun = scene.CreateObject("Sun");
            sun.Transform.Position = new Vector3(40, 30, -10);
            head = scene.CreateObject("Head");
            head.Add<lookAt>(l => l.enemy = sun.Transform);
        });
        // Holds before the test has stepped the world itself, so the first facing does not wait
        // for the target to move.
        Assert.True(Facing(head!, sun!.Transform.Position) > 0.9999f);
        sun.Transform.Position = new Vector3(-5, 2, 20);
        w.Step();
        Assert.True(Facing(head!, sun.Transform.Position) > 0.9999f);
    }

    [Fact]
    public void The_target_helper_watches_the_last_active_goat_tagged_player()
    {
        GameObject? owl = null, first = null, second = null, hidden = null;
        var w = TestWorld.Inline(scene =>
        {
            first = Goat(scene, "First", new Vector3(10, 0, 0));
            second = Goat(scene, "Second", new Vector3(0, 0, 10));
            hidden = Goat(scene, "Hidden", new Vector3(-10, 0, 0));
            // Hidden is created last and carries the tag, so choosing simply the last tagged goat
            // would pick it; being inactive rules it out and leaves Second.
            hidden.SetActive(false);
            owl = scene.CreateObject("Owl");
            owl.AddComponent<Target>();
        });
        Assert.Same(second, owl!.GetComponent<Target>()!.Player);
        Assert.True(Facing(owl, second!.Transform.Position) > 0.9999f);
        // Moves the goat in height as well as sideways, so the owl has to tilt and not just turn.
        second.Transform.Position = new Vector3(5, 3, 5);
        w.Step();
        Assert.True(Facing(owl, second.Transform.Position) > 0.9999f);
    }

    [Fact]
    public void The_target_helper_keeps_looking_while_no_goat_is_tagged_player()
    {
        GameObject? owl = null, goat = null;
        var w = TestWorld.Inline(scene =>
        {
            goat = Goat(scene, "Goat", new Vector3(0, 0, -8));
            goat.Tag = "Dragable"; // as during a quest's opening flight
            owl = scene.CreateObject("Owl");
            owl.AddComponent<Target>();
        });
        // A step with no tagged goat must pass without an error and leave Player null. Once the
        // tag is back, a single step has to find the goat, so the search cannot be limited to
        // start-up.
        w.Step();
        Assert.Null(owl!.GetComponent<Target>()!.Player);
        goat!.Tag = "Player";
        w.Step();
        Assert.Same(goat, owl.GetComponent<Target>()!.Player);
        Assert.True(Facing(owl, goat.Transform.Position) > 0.9999f);
    }

    /// <summary>
    /// Creates a goat already tagged Player; a test that needs another tag or an inactive goat
    /// changes that afterwards, still inside the scene callback.
    /// </summary>
    private static GameObject Goat(Scene scene, string name, Vector3 at)
    {
        var goat = scene.CreateObject(name);
        goat.Tag = "Player";
        goat.Transform.Position = at;
        return goat;
    }
}

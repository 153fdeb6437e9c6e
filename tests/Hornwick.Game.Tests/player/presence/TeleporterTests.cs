/*
 * Tests TeleporterC with and without a ScreenFade, both within a scene and between scenes. Make
 * registers two small scenes, starts in "Meadow" and returns the objects as a Way. A test then
 * calls Enter with whatever touched the way, or ChangeMap directly, and steps the clock. Within
 * the scene the goat is moved once the fade is fully dark, or at once if there is no fade. For
 * another scene, the change is checked after one step.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Player.Presence;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Presence;

public sealed class TeleporterTests
{
    private sealed record Way(TestWorld World, TeleporterC Teleporter, GameObject Goat, GameObject Point, ScreenFade? Fade);

    /// <summary>A goat, a way in "Meadow" and a spawn point "FarSide" across the scene.</summary>
    private static Way Make(bool fade = true, string? map = null, bool point = true)
    {
        var scenes = new SceneRegistry();
        TeleporterC? way = null;
        GameObject? goat = null, spawn = null;
        ScreenFade? screen = null;
        scenes.Register("Meadow", scene =>
        {
            goat = scene.CreateObject("Player");
            // The tag is what marks the goat: the same call with an object tagged otherwise must
            // do nothing.
            goat.Tag = "Player";
            goat.Add<StatusC>(_ => { });
            if (point)
            {
                spawn = scene.CreateObject("FarSide");
                // Far from the origin, where the goat starts, so tests can read Vector3.Zero as
                // "not moved".
                spawn.Transform.Position = new Vector3(80, 1, -40);
                spawn.Transform.Rotation = GameMath.Euler(0, 135, 0);
            }
            if (fade) screen = scene.CreateObject("Fade").AddComponent<ScreenFade>();
            way = scene.CreateObject("Way").Add<TeleporterC>(t =>
            {
                t.teleportToMap = map ?? "Meadow";
                t.spawnPointName = "FarSide";
            });
        });
        // With "Meadow" the only scenes registered, so any other name, such as "Level1", is one
        // the game does not have.
        scenes.Register("Uplands", scene => scene.CreateObject("UplandsGround"));
        var w = TestWorld.FromScene(scenes, "Meadow");
        // Point falls back to the goat when no spawn point was made, which keeps it non-null.
        // Comparing the goat with Point proves nothing in that case.
        return new Way(w, way!, goat!, spawn ?? goat!, screen);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Ally")]
    [InlineData("Enemy")]
    public void A_way_touched_by_anything_but_the_goat_does_nothing(string tag)
    {
        var t = Make();
        var kid = t.World.Scene.CreateObject("Kid");
        kid.Tag = tag;
        // Given a StatusC so the test can see that its spawn point name keeps the default
        // "PlayerRespawn".
        var status = kid.Add<StatusC>(_ => { });
        t.Teleporter.Enter(kid);
        // Long enough for a whole fade, so a move that was merely delayed would show too.
        t.World.StepSeconds(1.5);
        Assert.Equal(Vector3.Zero, kid.Transform.Position);
        Assert.Equal("PlayerRespawn", status.spawnPointName);
        Assert.False(t.Fade!.Busy);
        Assert.Equal("Meadow", t.World.Scene.Name);
    }

    [Fact]
    public void The_goat_going_through_a_way_within_the_level_comes_out_at_the_named_point_behind_a_fade()
    {
        var t = Make();
        t.Teleporter.Enter(t.Goat);
        // The name is set during Enter itself, before the fade has moved the goat.
        Assert.Equal("FarSide", t.Goat.GetComponent<StatusC>()!.spawnPointName);
        t.World.StepSeconds(0.2);
        Assert.InRange(t.Fade!.Darkness, 0.3f, 0.9f);
        Assert.Equal(Vector3.Zero, t.Goat.Transform.Position); // not yet: the screen is still darkening
        // At 0.45 s the screen is black and the goat has already moved, so the jump is hidden. By
        // 1.15 s the screen is clear again.
        t.World.StepSeconds(0.25);
        Assert.Equal(1f, t.Fade.Darkness);
        Assert.Equal(t.Point.Transform.Position, t.Goat.Transform.Position);
        Assert.Equal(135f, GameMath.Wrap360(t.Goat.Transform.EulerAngles.Y), 1);
        t.World.StepSeconds(0.7);
        Assert.Equal(0f, t.Fade.Darkness);
        Assert.False(t.Fade.Busy);
        Assert.Equal("Meadow", t.World.Scene.Name); // the level was not loaded again
    }

    [Fact]
    public void A_second_touch_during_the_fade_does_not_start_another()
    {
        var t = Make();
        t.Teleporter.Enter(t.Goat);
        t.World.StepSeconds(0.1);
        t.Teleporter.Enter(t.Goat);
        t.World.StepSeconds(0.5);
        // At 0.6 s the first fade has made its move. A second fade begun by the touch at 0.1 s
        // would pull the goat back to "FarSide" within the next second.
        t.Goat.Transform.Position = new Vector3(3, 0, 3); // walked on after arriving
        t.World.StepSeconds(1);
        Assert.Equal(new Vector3(3, 0, 3), t.Goat.Transform.Position);
    }

    [Fact]
    public void Without_a_fade_in_the_level_the_goat_is_moved_at_once()
    {
        var t = Make(fade: false);
        t.Teleporter.Enter(t.Goat);
        // Checked with no step in between, so the move must happen inside Enter.
        Assert.Equal(t.Point.Transform.Position, t.Goat.Transform.Position);
    }

    [Fact]
    public void A_way_whose_spawn_point_is_missing_leaves_the_goat_where_it_is()
    {
        var t = Make(point: false);
        t.Teleporter.Enter(t.Goat);
        // Waits out the fade, since the move would come only when the screen is dark.
        t.World.StepSeconds(1.5);
        Assert.Equal(Vector3.Zero, t.Goat.Transform.Position);
        Assert.True(t.World.Logged("No spawn point \"FarSide\" in Meadow"));
    }

    [Fact]
    public void A_way_to_another_scene_loads_it_with_the_spawn_point_named()
    {
        var t = Make(map: "Uplands");
        t.Teleporter.Enter(t.Goat);
        // Read before the step, while the test still has the goat of the scene being left.
        Assert.Equal("FarSide", t.Goat.GetComponent<StatusC>()!.spawnPointName);
        t.World.Step();
        Assert.Equal("Uplands", t.World.Scene.Name);
    }

    [Fact]
    public void A_way_to_a_scene_the_game_does_not_have_is_logged_not_loaded()
    {
        var t = Make(map: "Level1");
        t.Teleporter.Enter(t.Goat);
        t.World.Step();
        Assert.Equal("Meadow", t.World.Scene.Name);
        Assert.True(t.World.Logged("No scene \"Level1\" to teleport to"));
    }

    [Fact]
    public void The_bound_change_map_loads_the_scene_and_leaves_the_spawn_point_name_alone()
    {
        var t = Make(map: "Uplands");
        // ChangeMap takes no object and goes only by teleportToMap, so the goat's StatusC keeps
        // its default name.
        t.Teleporter.ChangeMap();
        Assert.Equal("PlayerRespawn", t.Goat.GetComponent<StatusC>()!.spawnPointName);
        t.World.Step();
        Assert.Equal("Uplands", t.World.Scene.Name);
    }

    [Fact]
    public void The_fade_covers_the_whole_screen_while_dark_and_draws_nothing_when_clear()
    {
        var t = Make();
        // One frame is run first so that the GUI has had a chance to draw.
        t.World.Step();
        Assert.DoesNotContain(t.World.World.Gui.Commands, c => c.Kind == Engine.UI.GuiCommandKind.Box);
        t.Teleporter.Enter(t.Goat);
        t.World.StepSeconds(0.4);
        // Single also fails on a second box, so the fade must cover the screen with exactly one.
        var box = Assert.Single(t.World.World.Gui.Commands, c => c.Kind == Engine.UI.GuiCommandKind.Box);
        Assert.Equal(new Rect(0, 0, t.World.Host.ScreenWidth, t.World.Host.ScreenHeight), box.Rect);
        Assert.Equal(1f, box.Color.A, 2);
    }
}

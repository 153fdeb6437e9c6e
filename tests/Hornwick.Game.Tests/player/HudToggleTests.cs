/*
 * Checks the small components behind the HUD: the home pop-up, the minimap switch, the selected
 * goat mesh, pick-up lists and the joystick's walking effects. Most tests build an inline world,
 * call the component's public method or raise a joystick event, and read object activity, settings
 * or animator flags. The mesh test loads a registered scene instead, because the selection has to
 * be set on the world before loading.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class HudToggleTests
{
    /// <summary>
    /// The label names what the next press will do, not what was just done: when nobody follows,
    /// the press calls both members and the text becomes "Leave".
    /// </summary>
    [Theory]
    [InlineData(false, false, "Leave", true)]
    [InlineData(true, false, "Call", false)]   // one member following counts as following
    [InlineData(true, true, "Call", false)]
    public void Leave_or_call_flips_the_whole_family_and_names_the_next_press(bool mateFollows, bool kidFollows, string label, bool nowFollowing)
    {
        HomePopUp popUp = null!;
        FriendlyFollower mate = null!, kid = null!;
        UiText text = null!;
        TestWorld.Inline(scene =>
        {
            mate = scene.CreateObject("Mate").Add<FriendlyFollower>(f => f.allowFollowing = mateFollows);
            kid = scene.CreateObject("Kid").Add<FriendlyFollower>(f => f.allowFollowing = kidFollows);
            var button = scene.CreateObject("LeaveCallButton");
            // The text sits on a child of the button, and the pop-up is given only the button, so
            // it has to reach the label through it.
            text = button.CreateChild("Label").AddComponent<UiText>();
            popUp = scene.CreateObject("HomePopUp").Add<HomePopUp>(p =>
            {
                p.Mate = mate.GameObject;
                p.Child = kid.GameObject;
                p.leaveCallButton = button.AddComponent<UiButton>();
            });
        });

        popUp.LeaveCallMate();

        Assert.Equal(nowFollowing, mate.allowFollowing);
        Assert.Equal(nowFollowing, kid.allowFollowing);
        Assert.Equal(label, text.Text);
        // A second press undoes the first: rows that began by sending the family away must now
        // have both members following again.
        popUp.LeaveCallMate();
        Assert.Equal(!nowFollowing, mate.allowFollowing && kid.allowFollowing);
    }

    [Fact]
    public void Leave_or_call_without_a_family_only_logs()
    {
        HomePopUp popUp = null!;
        // Mate, Child and the button are left unset, so the press must end in a log line and not
        // in an exception.
        var w = TestWorld.Inline(scene => popUp = scene.CreateObject("HomePopUp").AddComponent<HomePopUp>());

        popUp.LeaveCallMate();

        Assert.True(w.Logged("Please assign mate and child object in HomePopUp script"));
    }

    [Fact]
    public void The_sleep_button_puts_the_active_goat_to_sleep()
    {
        HomePopUp popUp = null!;
        PlayerInputControllerC active = null!;
        var w = TestWorld.Inline(scene =>
        {
            // Sleeping turns the day to night, so the scene needs a DayNight for the pop-up to act
            // on.
            scene.CreateObject("GameManager").AddComponent<Ambience.DayNight>();
            var idle = scene.CreateObject("Goat0");
            idle.AddComponent<PlayerInputControllerC>();
            idle.SetActive(false);
            var goat = scene.CreateObject("Goat1");
            active = goat.Add<PlayerInputControllerC>(c => c.showHomePopUp = true);
            // The list mixes an inactive goat, the active one and an empty slot. The pop-up has to
            // pass over the first and put the second to sleep.
            popUp = scene.CreateObject("HomePopUp").Add<HomePopUp>(p => p.playerList = [idle, goat, null]);
        });

        popUp.SleepWakeUp();

        Assert.False(active.showHomePopUp);
        Assert.True(w.Get<Ambience.DayNight>().IsNight);
    }

    /// <summary>
    /// Hands back the map object itself, so that tests can go on checking it after it has been
    /// switched off.
    /// </summary>
    private static (TestWorld W, GameObject Map) MinimapWithToggle()
    {
        GameObject map = null!;
        var w = TestWorld.Inline(scene =>
        {
            map = scene.CreateObject("MinimapCamera");
            map.AddComponent<MinimapCamera>();
            // The switch sits on its own object, which stays active while the map is off and so
            // can turn it on again.
            scene.CreateObject("Toggle").Add<MinimapOnOffC>(t => t.minimapCam = map);
        });
        return (w, map);
    }

    [Fact]
    public void The_toggle_switches_the_minimap_and_twice_restores_it_while_the_m_key_leaves_it_to_the_full_map()
    {
        var (w, map) = MinimapWithToggle();
        var toggle = w.Get<MinimapOnOffC>();

        int saves = 0;
        // Counts change notices over the whole test. The final 2 shows that each toggle raises one
        // and the tap on M raises none.
        w.World.Settings.Changed += () => saves++;
        w.Tap(Key.M);
        Assert.True(map.ActiveSelf); // M opens the full map now; the corner map stays a setting
        toggle.OnOffCamera();
        w.Step();
        Assert.False(map.ActiveSelf);
        Assert.False(w.World.Settings.Graphics.Minimap); // kept as the player's setting
        toggle.OnOffCamera();
        w.Step();
        Assert.True(map.ActiveSelf);
        Assert.Equal(2, saves);
    }

    [Fact]
    public void The_minimap_follows_its_setting_at_once()
    {
        var (w, map) = MinimapWithToggle();
        // Only the setting changes here, with no call to the toggle; one step is enough for the
        // map to follow it.
        w.World.Settings.Graphics.Minimap = false;
        w.Step();
        Assert.False(map.ActiveSelf);
        Assert.Equal(0, w.World.Render.Registry.MinimapCameras.Count); // nothing left for the host to draw
        w.World.Settings.Graphics.Minimap = true;
        w.Step();
        Assert.True(map.ActiveSelf);
    }

    [Fact]
    public void Only_the_selected_goats_mesh_is_shown()
    {
        var meshes = new List<GameObject?>();
        var scenes = new SceneRegistry();
        scenes.Register("Meshes", scene =>
        {
            // All three meshes start active, so the selector must switch off the other two as well
            // as keep the chosen one.
            for (int i = 0; i < 3; i++) meshes.Add(scene.CreateObject("Mesh" + i));
            scene.CreateObject("Selector").Add<ActiveSelectedMesh>(a => a.playerMesh = meshes);
        });
        var world = new World(new WorldOptions { Scenes = scenes });
        // The count is a zero-based index, so 2 picks the third mesh. It is set before LoadScene
        // because the selector works from it when the scene starts.
        SelectedGoat.Of(world).count = 2;
        world.LoadScene("Meshes");
        world.Step(1 / 60f);

        Assert.Equal([false, false, true], meshes.Select(m => m!.ActiveSelf));
    }

    /// <summary>
    /// The marker goes only with a filled disable list: disabling the rock removes it, while a
    /// pick-up that only enables the bridge keeps it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pick_up_switches_its_lists_and_drops_its_map_marker_only_when_it_disables_something(bool disables, bool markerStays)
    {
        EnableDisableObjects pick = null!;
        GameObject shown = null!, hidden = null!;
        var w = TestWorld.Inline(scene =>
        {
            shown = scene.CreateObject("Bridge");
            shown.SetActive(false);
            hidden = scene.CreateObject("Rock");
            var bell = scene.CreateObject("Bell");
            bell.AddComponent<MinimapMarker>();
            pick = bell.Add<EnableDisableObjects>(e =>
            {
                e.EnableObjects = [shown];
                if (disables) e.DisableObjects = [hidden];
            });
        });

        pick.Execute();
        // The step lets the marker's removal finish before GetComponent looks for it.
        w.Step();

        Assert.True(shown.ActiveSelf);
        Assert.Equal(disables, !hidden.ActiveSelf);
        Assert.Equal(markerStays, pick.GetComponent<MinimapMarker>() != null);
    }

    [Fact]
    public void Walking_sets_the_run_flag_and_picks_the_footsteps_by_water_and_stopping_silences_both()
    {
        GameObject dry = null!, wet = null!;
        EatDrink spots = null!;
        Animator animator = null!;
        var w = TestWorld.Inline(scene =>
        {
            var goat = scene.CreateObject("Player");
            spots = goat.AddComponent<EatDrink>();
            dry = scene.CreateObject("WalkSound");
            wet = scene.CreateObject("WalkWaterSound");
            dry.SetActive(false);
            wet.SetActive(false);
            var model = goat.CreateChild("Model");
            animator = model.AddComponent<Animator>();
            // The component lives on the model beside the Animator, while Hero points to the goat,
            // whose EatDrink says whether it is in water.
            model.Add<JoystickEvent>(j => { j.Hero = goat; j.WalkSound = dry; j.WalkWaterSound = wet; });
        });
        // Moves are raised straight on the session's hub, so no touch input or on-screen stick is
        // needed.
        var hub = w.World.Session.Get<JoystickHub>();

        hub.RaiseMove(new JoystickMove(OnScreenJoystick.MoveTurnStick, 1, 0)); // sideways only: nothing
        Assert.False(animator.GetBool("run"));
        // Pushed fully forward but under another stick's name, so it must be ignored.
        hub.RaiseMove(new JoystickMove("OtherStick", 0, 1));
        Assert.False(animator.GetBool("run"));

        hub.RaiseMove(new JoystickMove(OnScreenJoystick.MoveTurnStick, 0, 0.5f));
        Assert.True(animator.GetBool("run"));
        Assert.True(dry.ActiveSelf && !wet.ActiveSelf);
        // The sound is chosen when a move arrives, so another move is raised after the flag
        // changes. The dry sound must stop as the wet one starts.
        spots.Inwater = true;
        hub.RaiseMove(new JoystickMove(OnScreenJoystick.MoveTurnStick, 0, 0.5f));
        Assert.True(!dry.ActiveSelf && wet.ActiveSelf);

        // Nothing above sets "walk", so it is set by hand to show that the end of a move clears
        // both flags.
        animator.SetBool("walk", true);
        hub.RaiseMoveEnd(OnScreenJoystick.MoveTurnStick);
        Assert.False(animator.GetBool("run") || animator.GetBool("walk"));
        Assert.False(dry.ActiveSelf || wet.ActiveSelf);
    }
}

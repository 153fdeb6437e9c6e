/*
 * Plays the furious attack through shipped levels as a player would, by clicks, keys, pad and
 * screen taps, and checks the phases in turn: marking, charging, striking, biting, idle. Each test
 * starts its own world and must keep to that order, since a charge needs a marker and a strike
 * needs the charge to arrive. A big animal takes a heavy blow and the button then recharges; an
 * ordinary one dies at once and leaves no recharge. Other tests make presses that must start
 * nothing. SeenPointOf finds where to press the animal itself.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Furious;

public sealed class FuriousAttackTests
{
    [Fact]
    public void The_button_marks_the_bear_the_marker_sends_the_goat_charging_and_the_strike_lands_a_heavy_blow()
    {
        var w = FuriousLevel.NearTheBear();
        // Taken before the first click, so that the comparison at the end shows the attack put
        // back what it hid.
        var before = HudSnapshot.Take(w);
        var bear = w.Bear();
        var goat = w.Find("Player").Transform;

        w.Click("FuriousButton");
        Assert.Equal(FuriousPhase.Marking, w.Furious().Phase);
        Assert.True(w.Shown("FuriousText"));
        Assert.False(w.Shown("FuriousButton"));
        var marker = Assert.Single(w.Markers());
        Assert.Equal("FuriousMarkerBear", marker.Name);
        Assert.True(Vector2.Distance(w.MarkerPoint(bear), w.World.Ui.ScreenRectOf(marker).Center) < 2f);

        w.Click("FuriousMarkerBear");
        Assert.Equal(FuriousPhase.Charging, w.Furious().Phase);
        Assert.Empty(w.Markers());
        Assert.False(w.Shown("HUDCanvas"));
        Assert.True(w.Find("MainCamera").GetComponent<MotionBlur>()!.IsActiveAndEnabled);
        Assert.True(w.Shown("RageEmbers"));
        var start = goat.Position;
        w.Step(10);
        // Distance over the ground divided by the time of ten frames. Height is dropped from both
        // ends so that a slope does not add to the speed.
        float speed = Vector3.Distance(start with { Y = 0 }, goat.Position with { Y = 0 }) / (10 * Testing.TestWorld.Frame);
        Assert.InRange(speed, 50f, 57f);
        // The direction is flattened, so a goat pitched up or down towards the bear would lose
        // some of the dot product. 0.99 allows about 8 degrees.
        var toBear = Vector3.Normalize((bear.Transform.Position - goat.Position) with { Y = 0 });
        Assert.True(Vector3.Dot(goat.Forward, toBear) > 0.99f, "the goat faces its prey at its own height");

        w.UntilPhase(FuriousPhase.Striking, 120);
        Assert.Equal(FuriousAttack.StrikeTimeScale, w.World.Time.TimeScale);
        Assert.Equal("ActionCamera", Camera.Current(w.World)!.GameObject.Name);
        Assert.Equal(31f, w.Find("ActionCamera").GetComponent<Camera>()!.FieldOfView);
        Assert.Equal("strike", w.Find("GoatModel0").GetComponent<ClipPlayer>()!.CurrentClipName);
        Assert.False(w.Shown("RageEmbers"));
        // The strike has begun but its blow has not counted: the quest still wants one bear here,
        // and again after the bite starts, because the bear survives.
        Assert.Equal(1, w.Left("Bear"));

        w.UntilPhase(FuriousPhase.Biting, 90);
        var status = bear.GetComponent<StatusC>()!;
        Assert.False(bear.IsDestroyed); // a big animal is not killed outright
        // The blow is a share of full health, rounded up. With a maxHealth of 101 and a share of
        // 0.5, for instance, it would be 51 and leave 50. The equality also shows that nothing
        // else hurt the bear on the way.
        Assert.Equal(status.maxHealth - (int)MathF.Ceiling(status.maxHealth * w.Furious().heavyBlowShare), status.health);
        Assert.Equal(1, w.Left("Bear"));
        Assert.True(w.Shown("FuriousBite"));
        Assert.Equal(1f, w.World.Time.TimeScale);
        w.UntilPhase(FuriousPhase.Idle, 70);
        Assert.False(w.Shown("FuriousBite"));
        // Gives the interface time to settle after the attack before the HUD is compared.
        w.Step(40);
        Assert.Equal(before, HudSnapshot.Take(w));
        Assert.True(w.Furious().Recharging);
        Assert.True(w.Shown("FuriousRecharge"));
        Assert.Null(w.Furious().LastWayOut);
    }

    [Fact]
    public void An_ordinary_animal_dies_outright_for_the_quest_and_the_button_works_again_at_once()
    {
        var w = Level.Start(9).CloseIntro().Step(2);
        // Takes the nearest active hyena, to keep the walk short. It only brings the goat into
        // range; the one attacked may be another of the pack.
        var hyena = w.Scene.FindAllWithTag("Enemy").Where(e => e.Name == "Hyena" && e.ActiveInHierarchy)
            .OrderBy(e => w.DistanceTo(e)).First();
        w.WalkWithin(hyena, FuriousLevel.Near).Step(2);
        w.Click("FuriousButton");
        // The pack strolls about, so markers may overlap: press a hyena's marker that shows, as a player would.
        var shown = w.Markers().First(m => w.World.Ui.HitTest(w.World.Ui.ScreenRectOf(m).Center) is { } top && top.Transform.IsChildOf(m.Transform));
        w.TapScreen(w.World.Ui.ScreenRectOf(shown).Center);
        // Read during the charge and kept, because the later checks must follow this very animal,
        // whichever marker took the tap.
        var prey = w.Furious().PreyObject!;
        Assert.Equal("Hyena", prey.Name);
        w.UntilPhase(FuriousPhase.Biting, 300);
        // The kill is already counted when the bite begins, while the object itself is looked at
        // two frames later.
        Assert.Equal(3, w.Left("Hyena"));
        w.Step(2);
        Assert.True(prey.IsDestroyed);
        Assert.NotNull(w.Scene.Find("HyenaBody(Clone)")); // its normal death leaves its body
        // An outright kill costs no recharge, unlike the blow to the bear, so the next click can
        // mark again straight away.
        Assert.False(w.Furious().Recharging);
        Assert.False(w.Shown("FuriousRecharge"));

        w.Click("FuriousButton");
        Assert.Equal(FuriousPhase.Marking, w.Furious().Phase);
    }

    [Fact]
    public void While_the_rage_recharges_neither_the_button_nor_the_key_starts_an_attack_and_then_both_do()
    {
        var w = FuriousLevel.NearTheBear();
        var furious = w.Furious();
        furious.rechargeSeconds = 4f; // short enough for the goat to outlast the angry bear meanwhile
        // The first F marks and the second charges the lit marker. Waiting for Biting before Idle
        // matters: the attack has to land its blow for the recharge to start.
        w.Tap(Key.F).Tap(Key.F).UntilPhase(FuriousPhase.Biting, 300).UntilPhase(FuriousPhase.Idle, 120);
        var button = w.Find("FuriousButton").GetComponent<Engine.UI.UiButton>()!;
        var shade = w.Find("FuriousRecharge").GetComponent<Engine.UI.UiImage>()!;
        Assert.True(w.Shown("FuriousButton"));
        Assert.False(button.Interactable);
        float fill = shade.FillAmount;

        // Both ways of pressing are tried in one go, and neither may leave Idle while the button
        // is not interactable.
        w.TapScreen(w.World.Ui.ScreenRectOf(w.Find("FuriousButton")).Center).Tap(Key.F);
        Assert.Equal(FuriousPhase.Idle, furious.Phase);
        Assert.False(w.Shown("FuriousText"));
        furious.showTargets(); // asked for from elsewhere all the same: it ends at once, the HUD as it was
        Assert.Equal(WayOut.Recharging, furious.LastWayOut);
        Assert.True(w.Shown("FuriousButton"));
        Assert.False(w.Shown("FuriousText"));
        w.StepSeconds(1);
        Assert.True(shade.FillAmount < fill, "the shade drains as the rage returns");

        // RechargeLeft is read here, after the second already waited, so only the remainder is
        // stepped, with 0.1 s over to get past the end.
        w.StepSeconds(furious.RechargeLeft + 0.1);
        Assert.True(button.Interactable);
        Assert.False(w.Shown("FuriousRecharge"));
        w.Tap(Key.F);
        Assert.Equal(FuriousPhase.Marking, furious.Phase);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_furious_key_or_pad_button_presses_the_button_and_again_charges_the_lit_marker(bool pad)
    {
        var w = FuriousLevel.NearTheBear();
        void Press()
        {
            // A pad press is two frames, one held and one released. Without the release the second
            // Press would not be a new press.
            if (pad) w.SetGamepadButton(GamepadButton.RightBumper, true).Step().SetGamepadButton(GamepadButton.RightBumper, false).Step();
            else w.Tap(Key.F);
        }

        Press();
        Assert.Equal(FuriousPhase.Marking, w.Furious().Phase);
        Assert.False(w.Shown("FuriousButton"));
        // The bear is the choice without any aiming, which is why a second press alone is enough
        // to charge it.
        Assert.Same(w.Bear(), w.Furious().KeyChoice);
        Assert.Equal(FuriousMarker.Chosen, w.Find("FuriousMarkerBear").GetComponent<FuriousMarker>()!.ring!.Color);

        Press();
        Assert.Equal(FuriousPhase.Charging, w.Furious().Phase);
        var health = w.Bear().GetComponent<StatusC>()!;
        // Noted while the goat is still charging, before the blow. The test only asks that health
        // drops; the exact amount is checked with the marker click.
        int full = health.health;
        w.UntilPhase(FuriousPhase.Idle, 300);
        Assert.True(health.health < full);
        Assert.True(w.Shown("FuriousButton"));
    }

    [Fact]
    public void After_the_last_enemy_is_gone_the_button_finds_nothing_left_near()
    {
        var w = FuriousLevel.NearTheBear();
        w.Find("FarmAnimals").SetActive(false); // the boars and deer grazing east of the barn could be in range where the fight ends
        var bear = w.Bear();
        // The bear is to be the last enemy near: the quest's boars roam the same hills, and a fight at
        // walking pace can drift within reach of them, so they are sent elsewhere first.
        foreach (var boar in w.Scene.FindAllWithTag("Enemy").Where(e => e.Name == "Boar")) boar.SetActive(false);
        new Combat.FightPilot(w, w.Find("Player")).Fight([bear], 60); // beaten by holding strike
        Assert.True(bear.IsDestroyed);

        w.Step(2).Click("FuriousButton");
        Assert.Equal(FuriousPhase.Idle, w.Furious().Phase);
        Assert.Equal(WayOut.NoEnemyInRange, w.Furious().LastWayOut);
        // The fight leaves the goat near where the bear stood, so an empty list shows that the
        // dead bear is not offered as a target.
        Assert.Empty(w.Furious().Enemies);
        Assert.True(w.Shown("FuriousNotice"));
        Assert.True(w.Shown("FuriousButton"));
        Assert.False(w.Shown("FuriousText"));
    }

    [Fact]
    public void The_key_does_nothing_while_the_button_is_not_there_to_press()
    {
        var w = Level.Start(3);
        w.Step(30); // the intro flight: the quest interface and its button are hidden
        w.Tap(Key.F);
        Assert.Equal(FuriousPhase.Idle, w.Furious().Phase);
        // The second case: the intro is over, but the pause window is open when the key is
        // pressed.
        w.CloseIntro().Step(2).Click("PauseButton");
        w.Tap(Key.F);
        Assert.Equal(FuriousPhase.Idle, w.Furious().Phase);
    }

    [Fact]
    public void Presses_on_empty_ground_or_sky_keep_the_markers_up()
    {
        var w = FuriousLevel.NearTheBear();
        w.Click("FuriousButton");
        // Beside the bear at its own height (far ground, wherever the camera frames it), then the near ground.
        var bear = w.MarkerPoint(w.Bear());
        // The first tap goes to the other side of the screen's middle at 640, so it is at least
        // 360 from the bear: a bear at X 500 gives 1000, one at 800 gives 280.
        w.TapScreen(new Vector2(bear.X < 640 ? 1000 : 280, bear.Y)).TapScreen(new Vector2(900, 420));

        Assert.Equal(FuriousPhase.Marking, w.Furious().Phase);
        Assert.Single(w.Markers());
        Assert.True(w.Shown("FuriousText"));
    }

    [Fact]
    public void A_press_on_the_marked_bear_itself_charges_it()
    {
        // Starts from BearQuest and walks to within 9 instead of 30, so that the bear is large
        // enough on screen to press its body.
        var w = FuriousLevel.BearQuest();
        w.WalkWithin(w.Bear(), 9f).Step(40);
        w.Click("FuriousButton");
        var bear = w.Bear();
        var point = SeenPointOf(w, bear);
        Assert.Null(w.World.Ui.HitTest(point)); // below the marker: the press lands in the world

        w.TapScreen(point);
        Assert.Equal(FuriousPhase.Charging, w.Furious().Phase);
        Assert.Same(bear, w.Furious().PreyObject);
    }

    /// <summary>
    /// A point of the screen on the lower body of <paramref name="animal"/> where nothing stands in front of it
    /// (the mate or a trunk may hide part of it): where a player would press to pick it.
    /// </summary>
    private static Vector2 SeenPointOf(TestWorld w, GameObject animal)
    {
        var cam = Camera.Current(w.World)!;
        var goat = w.Find("Player").Transform;
        var hits = new List<RaycastHit>();
        // Tries up to nine points, the lowest height first and the middle before either side, and
        // returns the first that shows.
        foreach (float up in new[] { 0.35f, 0.6f, 0.85f })
            foreach (float side in new[] { 0f, -0.3f, 0.3f })
            {
                // The sideways shift follows the camera's right, not the animal's, so the points
                // spread across the screen whichever way the animal faces.
                var p = cam.WorldToScreen(animal.Transform.Position + new Vector3(0, up, 0) + cam.Transform.Right * side);
                var point = new Vector2(p.X, p.Y);
                var ray = cam.ScreenPointToRay(point);
                w.World.Physics.RaycastAll(ray.Origin, ray.Direction, 200f, PhysicsWorld.DefaultRaycastLayers, hits);
                // The goat stands between the follow camera and its prey, so its own colliders are
                // passed over. The hit left over is taken as the front one, which relies on the
                // list running from near to far. With no hit the default has no Collider, and the
                // point is rejected.
                var first = hits.FirstOrDefault(h => !h.Transform.IsChildOf(goat));
                if (first.Collider != null && first.Transform.IsChildOf(animal.Transform)) return point;
            }
        // Fails here with the reason, so the test never taps a spot that would miss the animal.
        throw new TestWorldException($"no part of {animal.Name}'s lower body shows");
    }
}

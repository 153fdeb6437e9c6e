using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.Player.Furious;

public sealed class FuriousAttackTests
{
    [Fact]
    public void The_button_marks_the_bear_the_marker_sends_the_goat_charging_and_the_bite_kills_it_for_the_quest()
    {
        var w = FuriousLevel.NearTheBear();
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
        float speed = Vector3.Distance(start with { Y = 0 }, goat.Position with { Y = 0 }) / (10 * Testing.TestWorld.Frame);
        Assert.InRange(speed, 50f, 57f);
        var toBear = Vector3.Normalize((bear.Transform.Position - goat.Position) with { Y = 0 });
        Assert.True(Vector3.Dot(goat.Forward, toBear) > 0.99f, "the goat faces its prey at its own height");

        w.UntilPhase(FuriousPhase.Striking, 120);
        Assert.Equal(FuriousAttack.StrikeTimeScale, w.World.Time.TimeScale);
        Assert.Equal("ActionCamera", Camera.Current(w.World)!.GameObject.Name);
        Assert.Equal(31f, w.Find("ActionCamera").GetComponent<Camera>()!.FieldOfView);
        Assert.Equal("strike", w.Find("GoatModel0").GetComponent<ClipPlayer>()!.CurrentClipName);
        Assert.False(w.Shown("RageEmbers"));
        Assert.Equal(1, w.Left("Bear"));

        w.UntilPhase(FuriousPhase.Biting, 90);
        Assert.Equal(0, w.Left("Bear"));
        Assert.True(w.Shown("FuriousBite"));
        Assert.Equal(1f, w.World.Time.TimeScale);
        w.Step(2);
        Assert.True(bear.IsDestroyed);
        Assert.NotNull(w.Scene.Find("BearBody(Clone)")); // its normal death leaves its body
        w.UntilPhase(FuriousPhase.Idle, 70);
        Assert.False(w.Shown("FuriousBite"));
        w.Step(40);
        Assert.Equal(before, HudSnapshot.Take(w));
        Assert.Null(w.Furious().LastWayOut);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_furious_key_or_pad_button_presses_the_button_and_again_charges_the_lit_marker(bool pad)
    {
        var w = FuriousLevel.NearTheBear();
        void Press()
        {
            if (pad) w.SetGamepadButton(GamepadButton.RightBumper, true).Step().SetGamepadButton(GamepadButton.RightBumper, false).Step();
            else w.Tap(Key.F);
        }

        Press();
        Assert.Equal(FuriousPhase.Marking, w.Furious().Phase);
        Assert.False(w.Shown("FuriousButton"));
        Assert.Same(w.Bear(), w.Furious().KeyChoice);
        Assert.Equal(FuriousMarker.Chosen, w.Find("FuriousMarkerBear").GetComponent<FuriousMarker>()!.ring!.Color);

        Press();
        Assert.Equal(FuriousPhase.Charging, w.Furious().Phase);
        w.UntilPhase(FuriousPhase.Idle, 300);
        Assert.Equal(0, w.Left("Bear"));
        Assert.True(w.Shown("FuriousButton"));
    }

    [Fact]
    public void After_a_kill_the_button_works_again_and_finds_nothing_left_near()
    {
        var w = FuriousLevel.NearTheBear();
        w.Tap(Key.F).Tap(Key.F).UntilPhase(FuriousPhase.Biting, 300).UntilPhase(FuriousPhase.Idle, 120);

        w.Click("FuriousButton");
        Assert.Equal(FuriousPhase.Idle, w.Furious().Phase);
        Assert.Equal(WayOut.NoEnemyInRange, w.Furious().LastWayOut);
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
        w.TapScreen(new Vector2(bear.X < 640 ? 1000 : 280, bear.Y)).TapScreen(new Vector2(900, 420));

        Assert.Equal(FuriousPhase.Marking, w.Furious().Phase);
        Assert.Single(w.Markers());
        Assert.True(w.Shown("FuriousText"));
    }

    [Fact]
    public void A_press_on_the_marked_bear_itself_charges_it()
    {
        var w = FuriousLevel.BearQuest();
        w.WalkWithin(w.Bear(), 9f).Step(40);
        w.Click("FuriousButton");
        var bear = w.Bear();
        var cam = Camera.Current(w.World)!;
        var body = cam.WorldToScreen(bear.Transform.Position + new Vector3(0, 0.35f, 0));
        var point = new Vector2(body.X, body.Y);
        Assert.Null(w.World.Ui.HitTest(point)); // below the marker: the press lands in the world

        w.TapScreen(point);
        Assert.Equal(FuriousPhase.Charging, w.Furious().Phase);
        Assert.Same(bear, w.Furious().PreyObject);
    }
}

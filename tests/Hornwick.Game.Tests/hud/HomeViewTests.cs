using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Game.Tests.Player;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests;

/// <summary>In the home, the pop-ups over play leave the goat and the way out in view, at the reference size and at full HD.</summary>
public sealed class HomeViewTests
{
    // Points on the goat's body, from hooves to horns and nose to tail, in its own frame.
    private static readonly Vector3[] Body =
    [
        new(0, 0.1f, -0.6f), new(0, 0.1f, 0.6f), new(0, 0.7f, -0.7f), new(0, 0.7f, 0), new(0, 0.7f, 0.7f),
        new(-0.25f, 0.7f, 0), new(0.25f, 0.7f, 0), new(0, 1.2f, 0.75f), new(0, 1.45f, 0.7f),
    ];

    // The open front of the home: its middle, and the middle of each side of the opening.
    private static readonly Vector3[] Doorway = [new(0, 1.3f, 2.7f), new(-2.6f, 1.3f, 2.7f), new(2.6f, 1.3f, 2.7f), new(0, 0.3f, 2.7f)];

    [Theory]
    [InlineData(1280, 720, 180f)] // walked in: facing the back wall
    [InlineData(1280, 720, 0f)]   // turned round to leave: facing the doorway
    [InlineData(1280, 720, 90f)]
    [InlineData(1920, 1080, 180f)]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1920, 1080, -90f)]
    public void The_home_pop_up_and_the_rating_pop_up_cover_neither_the_goat_nor_the_doorway(int width, int height, float turn)
    {
        var w = Level.Start(2).CloseIntro();
        w.Resize(width, height);
        var home = w.Find("Home").Transform;
        var goat = w.Find("Player");
        w.PutOnGround(goat, home.Position, home.EulerAngles.Y + turn);
        w.StepSeconds(3);
        Assert.True(w.Shown("HomePopUp"));
        Assert.True(w.Shown("RateBox"));
        var cam = Camera.Current(w.World)!;
        var covers = new[] { w.World.Ui.ScreenRectOf(w.Find("HomePopUp")), w.World.Ui.ScreenRectOf(w.Find("RateBox")) };

        foreach (var p in Body)
            AssertClear(w, cam, covers, goat.Transform.Position + Vector3.Transform(p, goat.Transform.Rotation), $"the goat's body at {p}");
        int doorwaySeen = 0;
        foreach (var p in Doorway)
            doorwaySeen += AssertClear(w, cam, covers, home.Position + Vector3.Transform(p, home.Rotation), $"the doorway at {p}") ? 1 : 0;
        if (turn == 0f) Assert.True(doorwaySeen >= 2, "facing out, the doorway is in view");
    }

    [Fact]
    public void In_the_home_the_interact_key_sleeps_as_the_button_it_names_does()
    {
        var w = Level.Start(2).CloseIntro();
        var home = w.Find("Home").Transform;
        w.PutOnGround(w.Find("Player"), home.Position, home.EulerAngles.Y + 180f);
        w.StepSeconds(3);
        Assert.True(w.Shown("HomePopUp"));
        Assert.Equal("E Sleep", w.Find("SleepButton").GetComponentInChildren<Engine.UI.UiText>()!.Text);
        Assert.False(w.Get<Ambience.DayNight>().IsNight);

        w.Tap(Engine.Input.Key.E);

        Assert.True(w.Get<Ambience.DayNight>().IsNight);
        Assert.False(w.Shown("HomePopUp"));
    }

    // Fails when the point is on screen under one of the pop-ups; says whether it is on screen at all.
    private static bool AssertClear(TestWorld w, Camera cam, Rect[] covers, Vector3 world, string what)
    {
        var s = cam.WorldToScreen(world);
        var at = new Vector2(s.X, s.Y);
        if (s.Z <= cam.Near || at.X < 0 || at.Y < 0 || at.X > w.Host.ScreenWidth || at.Y > w.Host.ScreenHeight) return false;
        foreach (var r in covers) Assert.False(r.Contains(at), $"{what} ({at}) is under a pop-up at {r}");
        return true;
    }
}

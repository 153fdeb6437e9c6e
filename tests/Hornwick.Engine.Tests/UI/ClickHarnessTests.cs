/*
 * Checks the TestWorld pointer helpers that other interface tests can build on: Click, PressOn,
 * PointerUp, PointerOver and IsReachable. Menu builds two visible buttons and a hidden dialog
 * whose button lies over Play, and records the clicks that the listeners receive. The tests then
 * compare that list, the button's state or the exception's message with what a real pointer could
 * have done.
 */
using System.Numerics;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class ClickHarnessTests
{
    /// <summary>
    /// A lambda cannot capture an out parameter, so the listeners add to a local list, and the same
    /// list is handed out at the end.
    /// </summary>
    private static TestWorld Menu(out List<string> clicks)
    {
        var heard = new List<string>();
        var t = TestWorld.Inline(s =>
        {
            var canvas = s.Canvas("Menu");
            canvas.Button("Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 80)).OnClick.AddListener(() => heard.Add("Play"));
            canvas.Button("Shop", UiAnchor.Top, new Vector2(0, 20), new Vector2(200, 80)).OnClick.AddListener(() => heard.Add("Shop"));
            // The dialog starts hidden. Its 100 by 50 button shares its centre with the 200 by 80
            // Play button, so once shown on the higher canvas it covers the middle of Play.
            var dialog = s.Canvas("Dialog", sortOrder: 1);
            dialog.SetActive(false);
            dialog.Button("Ok", UiAnchor.Center, Vector2.Zero, new Vector2(100, 50)).OnClick.AddListener(() => heard.Add("Ok"));
        });
        clicks = heard;
        return t;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(720, 1280)]
    public void Click_presses_the_named_control_at_any_window_size(int w, int h)
    {
        var t = Menu(out var clicks);
        // The window changes after the scene is built, so the click must find the controls where
        // the new layout puts them.
        t.Resize(w, h);
        t.Click("Shop").Click("Play");
        Assert.Equal(new[] { "Shop", "Play" }, clicks);
    }

    /// <summary>
    /// Each row gives the target, the change made first and a part of the expected message.
    /// "nothing" matches no case in the switch, so the menu stays as built: "Ok" fails because its
    /// dialog is hidden, and "Nope" because no such object exists.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "Ok", "nothing", "hidden" },
        { "Nope", "nothing", "No interface object" },
        { "Play", "dialog over it", "covered by \"Ok\"" },
        { "Play", "not interactable", "not interactable" },
        { "Play", "canvas off", "not shown" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Click_fails_clearly_when_the_pointer_could_not_press_it(string target, string setup, string message)
    {
        var t = Menu(out var clicks);
        switch (setup)
        {
            case "dialog over it": t.Find("Dialog").SetActive(true); break;
            case "not interactable": t.Find("Play").GetComponent<UiButton>()!.Interactable = false; break;
            case "canvas off": t.Find("Menu").GetComponent<Canvas>()!.Enabled = false; break;
        }

        var e = Assert.Throws<TestWorldException>(() => t.Click(target));

        Assert.Contains(message, e.Message);
        // A failed click must also leave no trace: neither the target nor the control covering it
        // may have been pressed.
        Assert.Empty(clicks);
    }

    [Fact]
    public void Held_press_keeps_the_control_pressed_until_released()
    {
        var t = Menu(out var clicks);
        var play = t.Find("Play").GetComponent<UiButton>()!;
        // Holding over ten steps must not count as a click. The click arrives after the release
        // and one more step.
        t.PressOn("Play").Step(10);
        Assert.True(play.IsPressed);
        Assert.Empty(clicks);
        t.PointerUp().Step();
        Assert.Equal(new[] { "Play" }, clicks);
        // "Ok" belongs to the inactive dialog and so cannot be reached, while "Shop" lies free.
        Assert.False(t.IsReachable("Ok"));
        Assert.True(t.IsReachable("Shop"));
    }

    [Fact]
    public void PointerOver_hovers_without_clicking()
    {
        var t = Menu(out var clicks);
        t.PointerOver("Play");
        Assert.Equal(SelectableState.Hovered, t.Find("Play").GetComponent<UiButton>()!.State);
        Assert.Same(t.Find("Play"), t.World.Ui.Hovered);
        Assert.Empty(clicks);
    }
}

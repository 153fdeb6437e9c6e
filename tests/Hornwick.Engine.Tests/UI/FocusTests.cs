/*
 * Checks keyboard-style focus: MoveFocus picks a control by direction and returns whether it
 * moved, and SubmitFocused clicks the focused one. One test walks a column of buttons with another
 * beside it, and the other shows that a higher canvas holds the focus until it is hidden.
 */
using System.Numerics;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class FocusTests
{
    [Fact]
    public void Focus_steps_through_a_column_of_buttons_and_submit_clicks_the_focused_one()
    {
        var clicks = new List<string>();
        var t = TestWorld.Inline(s =>
        {
            var menu = s.Canvas("Menu");
            // Y grows downwards, so the offsets -100, 0 and 100 put Play at the top and Quit at
            // the bottom.
            foreach (var (name, y) in new[] { ("Play", -100f), ("Options", 0f), ("Quit", 100f) })
                menu.Button(name, UiAnchor.Center, new Vector2(0, y), new Vector2(200, 60)).OnClick.AddListener(() => clicks.Add(name));
            menu.Button("Side", UiAnchor.Center, new Vector2(400, 10), new Vector2(100, 60));
        });
        var ui = t.World.Ui;

        // Nothing has the focus yet, and the first move down lands on the top button.
        Assert.True(ui.MoveFocus(FocusDirection.Down));
        Assert.Equal("Play", ui.Focus?.Name);
        ui.MoveFocus(FocusDirection.Down);
        Assert.Equal("Options", ui.Focus?.Name);
        Assert.True(ui.FocusVisible);
        ui.MoveFocus(FocusDirection.Down);
        Assert.Equal("Quit", ui.Focus?.Name);
        Assert.False(ui.MoveFocus(FocusDirection.Down)); // no wrap past the last
        // The refused move left the focus on Quit, so one step up reaches Options.
        ui.MoveFocus(FocusDirection.Up);
        Assert.True(ui.SubmitFocused());
        Assert.Equal(new[] { "Options" }, clicks);
        // Side sits 10 units lower than Options, so a sideways move must not demand exactly equal
        // heights.
        ui.MoveFocus(FocusDirection.Right);
        Assert.Equal("Side", ui.Focus?.Name);
    }

    [Fact]
    public void A_dialog_on_a_higher_canvas_keeps_the_focus_and_losing_the_control_clears_it()
    {
        var t = TestWorld.Inline(s =>
        {
            s.Canvas("Menu").Button("Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60));
            // Ok lies 200 units below Play, so by position alone a move up would lead to Play. The
            // refused move below shows that the lower canvas is out of reach while the dialog is
            // shown.
            s.Canvas("Dialog", sortOrder: 2).Button("Ok", UiAnchor.Center, new Vector2(0, 200), new Vector2(100, 60));
        });
        var ui = t.World.Ui;

        ui.MoveFocus(FocusDirection.Up);
        Assert.Equal("Ok", ui.Focus?.Name);
        Assert.False(ui.MoveFocus(FocusDirection.Up));
        Assert.Equal("Ok", ui.Focus?.Name);

        // Hiding the dialog must clear the focus without a step in between. Submitting then does
        // nothing and returns false, and the next move can reach the menu again.
        t.Find("Dialog").SetActive(false);
        Assert.Null(ui.Focus);
        Assert.False(ui.SubmitFocused());
        ui.MoveFocus(FocusDirection.Down);
        Assert.Equal("Play", ui.Focus?.Name);
    }
}

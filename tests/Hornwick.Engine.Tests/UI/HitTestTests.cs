/*
 * Checks which element the interface reports under a point, and what makes an element stop taking
 * the pointer. The tests stack centred panels of known sizes and probe at the middle or at offsets
 * from it, so half of a panel's width decides whether it is hit. They also cover canvas order,
 * texts, elements without a canvas, a change of scene and the per-frame PointerOverUi flag.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// The centre of a 1280 by 720 window, where the centred panels of these tests overlap.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void Higher_sort_order_wins_whatever_the_creation_order_then_later_siblings_then_children()
    {
        var t = TestWorld.Inline(s =>
        {
            s.Canvas("Top", sortOrder: 5).Centered("TopPanel", 100, 100);
            var low = s.Canvas("Low", sortOrder: 0);
            var first = low.Centered("First", 400, 400);
            low.Centered("Second", 300, 300);
            first.Centered("FirstChild", 500, 500); // larger than its parent; still under the later sibling
        });
        var ui = t.World.Ui;

        Assert.Equal("TopPanel", ui.HitTest(Middle)?.Name);
        // Each offset leaves one more panel behind. The half widths are 50 for TopPanel, 150 for
        // Second, 200 for First and 250 for FirstChild: 120 is still inside Second, 180 is inside
        // First and its child, and 230 is inside the child alone, which shows that a parent does
        // not clip its children. 260 is outside them all.
        Assert.Equal("Second", ui.HitTest(Middle + new Vector2(120, 0))?.Name);
        Assert.Equal("FirstChild", ui.HitTest(Middle + new Vector2(180, 0))?.Name);
        Assert.Equal("FirstChild", ui.HitTest(Middle + new Vector2(230, 0))?.Name);
        Assert.Null(ui.HitTest(Middle + new Vector2(260, 0)));

        // A sort order changed at run time counts at the next hit test. ShownCanvases runs from
        // lowest to highest, so Low with 9 now follows Top with 5.
        t.Find("Low").GetComponent<Canvas>()!.SortOrder = 9;
        Assert.Equal("Second", ui.HitTest(Middle)?.Name);
        Assert.Equal(new[] { "Top", "Low" }, ui.ShownCanvases.Select(c => c.Name));
    }

    public static TheoryData<string> WaysToHide => new() { "canvas disabled", "canvas object inactive", "element inactive", "image not a target", "image disabled" };

    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void Hidden_or_non_target_elements_let_the_pointer_through_to_what_is_below(string how)
    {
        var t = TestWorld.Inline(s =>
        {
            s.Canvas("Below").Centered("Floor", 600, 600);
            s.Canvas("Above", sortOrder: 1).Centered("Cover");
        });
        var cover = t.Find("Cover");
        // Cover must be hit before anything is changed, or finding Floor afterwards would prove
        // nothing.
        Assert.Equal("Cover", t.World.Ui.HitTest(Middle)?.Name);

        switch (how)
        {
            case "canvas disabled": t.Find("Above").GetComponent<Canvas>()!.Enabled = false; break;
            case "canvas object inactive": t.Find("Above").SetActive(false); break;
            case "element inactive": cover.SetActive(false); break;
            case "image not a target": cover.GetComponent<UiImage>()!.RaycastTarget = false; break;
            case "image disabled": cover.GetComponent<UiImage>()!.Enabled = false; break;
        }

        Assert.Equal("Floor", t.World.Ui.HitTest(Middle)?.Name);
        if (how.StartsWith("canvas")) Assert.Equal(new[] { "Below" }, t.World.Ui.ShownCanvases.Select(c => c.Name));
    }

    [Fact]
    public void Texts_do_not_take_the_pointer_unless_asked_and_elements_off_any_canvas_are_never_hit()
    {
        UiText label = null!;
        var t = TestWorld.Inline(s =>
        {
            var labelObject = s.Canvas("Hud").Centered("Back", 600, 600).Centered("Label");
            // With its image off, Label has just its text left to take the pointer.
            labelObject.GetComponent<UiImage>()!.Enabled = false;
            label = labelObject.AddComponent<UiText>();
            // Loose fills its rectangle with an image but has no canvas above it. At (10, 10) it
            // would be the one candidate, because Back begins at x = 640 - 300 = 340.
            var loose = s.CreateObject("Loose");
            loose.Add<UiRect>(r => r.Stretch());
            loose.AddComponent<UiImage>();
        });

        Assert.Equal("Back", t.World.Ui.HitTest(Middle)?.Name);
        label.RaycastTarget = true;
        Assert.Equal("Label", t.World.Ui.HitTest(Middle)?.Name);
        Assert.Null(t.World.Ui.HitTest(new Vector2(10, 10)));
    }

    [Fact]
    public void Loading_another_scene_drops_the_old_canvases_and_controls()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Menu", s => s.Canvas("MenuCanvas").Button("Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 80)));
        scenes.Register("Level", s => s.Canvas("Hud", sortOrder: 1).Centered("Map", 50, 50));
        var t = TestWorld.FromScene(scenes, "Menu");
        // Giving the old scene's button the focus first makes sure there is a reference for the
        // scene change to drop.
        t.World.Ui.MoveFocus(FocusDirection.Down);
        Assert.Equal("Play", t.World.Ui.Focus?.Name);

        t.World.LoadScene("Level");
        t.Step();

        Assert.Equal(new[] { "Hud" }, t.World.Ui.ShownCanvases.Select(c => c.Name));
        Assert.Null(t.World.Ui.Focus);
        Assert.Equal("Map", t.World.Ui.HitTest(Middle)?.Name);
        // 80 units from the middle lies inside the old Play button, whose half width is 100, but
        // outside Map, whose half width is 25. A hit here would mean that the old button was still
        // there.
        Assert.Null(t.World.Ui.HitTest(Middle + new Vector2(80, 0)));
    }

    [Fact]
    public void Pointer_over_interface_is_reported_for_the_frame()
    {
        var t = TestWorld.Inline(s => s.Canvas("Hud").Centered("Panel"));
        // The flag is read after a step each time, once with the pointer over the panel and once
        // near the corner, so it must also go back to false.
        t.MovePointer(Middle).Step();
        Assert.True(t.World.Ui.PointerOverUi);
        t.MovePointer(new Vector2(5, 5)).Step();
        Assert.False(t.World.Ui.PointerOverUi);
    }
}

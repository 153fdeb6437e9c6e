/*
 * Checks where interface elements end up on screen and which one a point hits. Most tests build a
 * canvas scene, some resize the window, and then compare ScreenRectOf with a rectangle worked out
 * by hand; one calls LayoutIn directly on a UiRect. Sizes are given in units of a 1280 by 720
 * reference and multiplied by one scale, the smaller of the width and height ratios. For 1000 by
 * 1000 that is 0.78125, for 2560 by 1080 it is 1.5.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class UiLayoutTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1280, 720 },
        { 1920, 1080 },
        { 960, 540 },
        { 1000, 1000 },   // taller than the reference: width decides the scale
        { 2560, 1080 },   // wider: height decides
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Corner_anchored_button_keeps_its_margin_and_scales_with_the_window(int w, int h)
    {
        var t = TestWorld.Inline(s => s.Canvas("Hud").Button("Attack", UiAnchor.BottomRight, new Vector2(-20, -30), new Vector2(200, 100)));
        t.Resize(w, h);
        float scale = Math.Min(w / 1280f, h / 720f);

        var rect = t.World.Ui.ScreenRectOf(t.Find("Attack"));

        // The left edge lies 20 margin plus 200 width from the right, and the top 30 plus 100 from
        // the bottom. At 1920 by 1080 the scale is 1.5, giving (1590, 885) with size 300 by 150.
        AssertNear(new Rect(w - 220 * scale, h - 130 * scale, 200 * scale, 100 * scale), rect);
        Assert.Equal("Attack", t.World.Ui.HitTest(rect.Center)?.Name);
        Assert.Equal("Attack", t.World.Ui.HitTest(rect.Position + new Vector2(1, 1))?.Name);
        Assert.Null(t.World.Ui.HitTest(rect.Position - new Vector2(1, 1)));
        // Only x is outside here, as YMax - 1 is still within the height, so this tests the right
        // edge alone.
        Assert.Null(t.World.Ui.HitTest(new Vector2(rect.XMax + 1, rect.YMax - 1)));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Stretched_panel_covers_the_screen_less_its_inset_and_children_lay_out_inside_it(int w, int h)
    {
        var t = TestWorld.Inline(s =>
        {
            var panel = s.Canvas("Menu").CreateChild("Panel");
            panel.Add<UiRect>(r => r.Stretch(inset: 40));
            panel.Panel("Title", UiAnchor.Top, new Vector2(0, 10), new Vector2(300, 50));
        });
        t.Resize(w, h);
        float scale = Math.Min(w / 1280f, h / 720f);

        var panel = t.World.Ui.ScreenRectOf(t.Find("Panel"));
        var title = t.World.Ui.ScreenRectOf(t.Find("Title"));

        AssertNear(new Rect(40 * scale, 40 * scale, w - 80 * scale, h - 80 * scale), panel);
        // The title's top is the panel's inset of 40 plus its own offset of 10, and its 300 width
        // is centred on the window.
        AssertNear(new Rect(w / 2f - 150 * scale, 50 * scale, 300 * scale, 50 * scale), title);
    }

    [Fact]
    public void Split_anchors_size_with_the_parent_and_pivot_places_the_rect()
    {
        // Y grows downwards, so a pivot y of 1 is the bottom edge and the rect reaches up from it:
        // 245 - 40 = 205.
        var rect = new UiRect
        {
            AnchorMin = new Vector2(0.25f, 0.5f),
            AnchorMax = new Vector2(0.75f, 0.5f),
            Pivot = new Vector2(0f, 1f),
            AnchoredPosition = new Vector2(10, -5),
            SizeDelta = new Vector2(-20, 40),
        };

        var r = rect.LayoutIn(new Rect(100, 200, 400, 100));

        // Anchors span x 200..400 at y 250; width 200-20, height 40; the pivot (left, bottom) sits at (210, 245).
        AssertNear(new Rect(210, 205, 180, 40), r);
    }

    [Fact]
    public void Objects_without_a_layout_take_their_parents_rect()
    {
        var t = TestWorld.Inline(s => s.Canvas("Hud").Centered("Box").CreateChild("Group").CreateChild("Icon").AddComponent<UiImage>());
        Assert.Equal(t.World.Ui.ScreenRectOf(t.Find("Box")), t.World.Ui.ScreenRectOf(t.Find("Icon")));
        // Box has an image over the same area, so the hit must go to the deepest child and not to
        // its ancestor.
        Assert.Equal("Icon", t.World.Ui.HitTest(new Vector2(640, 360))?.Name);
    }

    private static void AssertNear(Rect expected, Rect actual)
    {
        const float eps = 0.01f;
        // Compares within a hundredth of a pixel, as scaled floats are rarely exact. A NaN on
        // either side fails, because its comparison is false.
        Assert.True(Math.Abs(expected.X - actual.X) < eps && Math.Abs(expected.Y - actual.Y) < eps
            && Math.Abs(expected.Width - actual.Width) < eps && Math.Abs(expected.Height - actual.Height) < eps,
            $"expected {expected}, got {actual}");
    }
}

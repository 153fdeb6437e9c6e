/*
 * Checks what the interface hands over for drawing: the order, screen rectangles, canvases and
 * depths from CollectDrawList, and the part of an image that UiImage.FilledPart leaves visible.
 * The first test lays out two canvases and reads the list back, and the second works on a bare
 * image without a world.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void Draw_list_runs_back_to_front_and_matches_the_laid_out_rects()
    {
        var t = TestWorld.Inline(s =>
        {
            // Popup is created first but has the higher sort order, so it must come last in the
            // list.
            var top = s.Canvas("Popup", sortOrder: 3);
            top.Centered("PopupBack");
            var hud = s.Canvas("Hud");
            var bar = hud.Panel("HealthBar", UiAnchor.TopLeft, new Vector2(10, 10), new Vector2(300, 30));
            bar.Panel("HealthFill", UiAnchor.Left, Vector2.Zero, new Vector2(150, 30));
            // Group has nothing to draw and is missing from the list, yet it still counts as a
            // level: Value has depth 3, below HealthBar at 1 and Group at 2.
            bar.CreateChild("Group").CreateChild("Value").AddComponent<UiText>();
            hud.Panel("Hidden", UiAnchor.Center, Vector2.Zero, new Vector2(10, 10)).SetActive(false);
            hud.Panel("Later", UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        });
        t.Resize(1920, 1080);
        var items = new List<UiDrawItem>();

        t.World.Ui.CollectDrawList(items);

        Assert.Equal(new[] { "HealthBar", "HealthFill", "Value", "Later", "PopupBack" }, items.Select(i => i.Element.Name));
        Assert.All(items, i => Assert.Equal(t.World.Ui.ScreenRectOf(i.Element), i.ScreenRect));
        Assert.Equal(new[] { "Hud", "Hud", "Hud", "Hud", "Popup" }, items.Select(i => i.Canvas.Name));
        Assert.Equal(new[] { 1, 2, 3, 1, 1 }, items.Select(i => i.Depth));
    }

    /// <summary>
    /// The full rectangle is (10, 20, 100, 50). A vertical fill of 0.4 keeps the bottom 20 units,
    /// so y becomes 20 + 50 - 20 = 50. A radial fill returns the whole rectangle, and an amount of
    /// 2 gives the same result as 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 10, 20, 25, 50)]
    [InlineData(FillMethod.Vertical, 0.4f, 10, 50, 100, 20)]
    [InlineData(FillMethod.Radial, 0.5f, 10, 20, 100, 50)]
    [InlineData(FillMethod.Horizontal, 2f, 10, 20, 100, 50)]
    public void Straight_fills_cut_from_the_left_or_the_bottom(FillMethod method, float fill, float x, float y, float w, float h)
    {
        var image = new UiImage { FillMethod = method, FillAmount = fill };
        Assert.Equal(new Rect(x, y, w, h), image.FilledPart(new Rect(10, 20, 100, 50)));
    }
}

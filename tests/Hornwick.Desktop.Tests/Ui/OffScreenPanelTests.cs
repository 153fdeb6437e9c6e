using System.Numerics;
using Hornwick.Desktop.Tests.Window;
using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;
using Color = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Tests.Ui;

/// <summary>
/// A panel waiting above the screen (as the outcome banner does before it slides in) is not drawn and not measured
/// again while it holds still; a text of it reaching down onto the screen still shows, and the panel shows as it
/// slides in, as drawn directly.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OffScreenPanelTests
{
    private const int Width = 640, Height = 360;

    [SkippableFact]
    public void A_panel_above_the_screen_is_measured_once_and_shows_as_it_slides_in()
    {
        Display.Require();
        InterfaceScreen.Open(Width, Height, () =>
        {
            UiRect? banner = null;
            var world = TestWorld.Inline(scene => banner = BuildBanner(scene, textSize: 46));
            world.Resize(Width, Height);
            using var painter = new InterfacePainter();
            var bannerObject = banner!.GameObject;
            bannerObject.SetActive(false);
            var bare = InterfaceScreen.Frame(painter, world.World, Width, Height);
            bannerObject.SetActive(true);

            for (int i = 0; i < 5; i++)
                Assert.True(InterfaceScreen.Near(bare, InterfaceScreen.Frame(painter, world.World, Width, Height), Width, out var why), why);
            Assert.Equal(1, painter.OffScreenMeasures);

            // Sliding down: first still all above the edge (measured again), then partly in, drawn as it would be without textures.
            banner.AnchoredPosition = new Vector2(0, -130);
            Assert.True(InterfaceScreen.Near(bare, InterfaceScreen.Frame(painter, world.World, Width, Height), Width, out var still), still);
            Assert.Equal(2, painter.OffScreenMeasures);
            banner.AnchoredPosition = new Vector2(0, -40);
            painter.Panels.Enabled = false;
            var direct = InterfaceScreen.Frame(painter, world.World, Width, Height);
            painter.Panels.Enabled = true;
            Assert.True(InterfaceScreen.Differing(bare, direct) > 2_000, "the banner sliding in did not show");
            for (int i = 0; i < PanelCaches.SteadyFrames + 3; i++)
                Assert.True(InterfaceScreen.Near(direct, InterfaceScreen.Frame(painter, world.World, Width, Height), Width, out var why), why);
        });
    }

    [SkippableFact]
    public void A_text_reaching_past_its_off_screen_rectangle_onto_the_screen_still_shows()
    {
        Display.Require();
        InterfaceScreen.Open(Width, Height, () =>
        {
            UiRect? banner = null;
            var world = TestWorld.Inline(scene => banner = BuildBanner(scene, textSize: 140));
            world.Resize(Width, Height);
            banner!.SizeDelta = new Vector2(700, 60);
            banner.AnchoredPosition = new Vector2(0, -62); // the rectangle ends just above the top; the big text does not
            using var painter = new InterfacePainter();
            banner.GameObject.SetActive(false);
            var bare = InterfaceScreen.Frame(painter, world.World, Width, Height);
            banner.GameObject.SetActive(true);
            var shown = InterfaceScreen.Frame(painter, world.World, Width, Height);
            Assert.True(InterfaceScreen.Differing(bare, shown) > 200, "the text reaching onto the screen was left out");
        });
    }

    private static UiRect BuildBanner(Scene scene, float textSize)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Add<UiRect>(r => r.Stretch());
        var banner = canvas.CreateChild("Banner");
        var rect = banner.Add<UiRect>(r => r.At(UiAnchor.Top, new Vector2(0, -200), new Vector2(700, 120)));
        banner.Add<UiImage>(i => { i.Color = new Color(0.08f, 0.1f, 0.12f, 0.85f); i.CornerRadius = 22; });
        var text = banner.CreateChild("BannerText");
        text.Add<UiRect>(r => r.Stretch());
        text.Add<UiText>(t =>
        {
            t.Text = "You won!";
            t.FontSize = textSize;
            t.Bold = true;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = new Color(0.98f, 0.78f, 0.2f, 1);
        });
        return rect;
    }
}

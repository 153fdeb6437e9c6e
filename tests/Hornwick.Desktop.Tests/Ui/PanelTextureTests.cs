/*
 * Compares panels shown from cached textures with the same panels drawn directly, in a hidden
 * window. Each test captures a reference frame with caching off, switches it on and has
 * ShowsAsDrawn compare the following frames; RepaintedAfter then makes a change and repeats this
 * against a new reference. The painter's Paints and Shows counters tell whether textures were
 * really used, since matching pixels alone would also come from drawing directly throughout. They
 * add up over a painter's life, so the order of steps in a test matters. The window is global to
 * the process, hence the shared window collection.
 */
using System.Numerics;
using Hornwick.Desktop.Tests.Window;
using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;
using Color = Hornwick.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Hornwick.Desktop.Tests.Ui;

/// <summary>
/// A panel shown from its texture looks as the same panel drawn element by element over the same picture,
/// translucent layers, outlined and bold text, a part-filled bar and a picture included; a change to a text
/// paints it again, and no frame after the change shows the old text.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PanelTextureTests
{
    private const int Width = 640, Height = 360;

    [SkippableFact]
    public void A_panel_shown_from_its_texture_matches_it_drawn_directly_and_a_new_text_paints_it_again()
    {
        Display.Require();
        InterfaceScreen.Open(Width, Height, () =>
        {
            UiText? label = null;
            var world = TestWorld.Inline(scene => label = BuildPanel(scene));
            world.Resize(Width, Height);
            using var painter = new InterfacePainter();
            var panels = painter.Panels;
            var canvas = world.Find("Canvas");
            // With the canvas off the frame holds just the background, which later shows how much
            // of the screen the panel covers.
            canvas.SetActive(false);
            var bare = InterfaceScreen.Frame(painter, world.World, Width, Height);
            canvas.SetActive(true);

            // The reference has to be captured with caching off; otherwise a wrong texture could
            // end up being compared with itself.
            panels.Enabled = false;
            var direct = InterfaceScreen.Frame(painter, world.World, Width, Height);
            panels.Enabled = true;
            ShowsAsDrawn(painter, world.World, direct);
            Assert.Equal(1, panels.Paints);
            var cached = InterfaceScreen.Frame(painter, world.World, Width, Height);
            // Guards against a pass in which the cache never took part: direct drawing would
            // satisfy the pixel comparison too.
            Assert.True(panels.Shows > PanelCaches.SteadyFrames, "the panel was not shown from its texture");
            Assert.True(InterfaceScreen.Near(direct, cached, Width, out var first), first);
            // At half scale the 560 by 240 panel covers 280 by 120 = 33,600 pixels, so 20,000
            // leaves room for those where it differs little from the background.
            Assert.True(InterfaceScreen.Differing(bare, cached) > 20_000, "the panel covered almost nothing");

            RepaintedAfter(() => label!.Text = "Sheep 12 m", "the new text", painter, world.World, direct, paints: 2);

            // An equal string in a new object must not count as a change, so the total stays at 2.
            label!.Text = string.Concat("Sheep ", "12 m"); // the same text again: the texture stands
            InterfaceScreen.Frame(painter, world.World, Width, Height);
            Assert.Equal(2, panels.Paints);
        });
    }

    [SkippableFact]
    public void A_button_with_only_its_icon_is_kept_too_and_a_new_icon_paints_it_again()
    {
        Display.Require();
        InterfaceScreen.Open(Width, Height, () =>
        {
            UiImage? icon = null;
            var world = TestWorld.Inline(scene =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                canvas.Add<UiRect>(r => r.Stretch());
                // At half scale the left edge lands at 500.6 / 2 = 250.3, between two pixels, so
                // the texture must keep that fraction for its edges to match.
                var button = Child(canvas, "PauseButton", new Vector2(500.6f, 20.3f), new Vector2(90, 90));
                button.Add<UiImage>(i => { i.Color = new Color(0.1f, 0.12f, 0.16f, 0.8f); i.CornerRadius = 20; });
                button.AddComponent<UiButton>();
                // Kept in a variable because the picture is swapped later. The button has no text,
                // so it is one background and one picture.
                icon = Child(button, "Icon", new Vector2(15, 15), new Vector2(60, 60)).Add<UiImage>(i => { i.Picture = "star"; i.Color = new Color(1, 0.85f, 0.3f, 0.9f); });
            });
            world.Resize(Width, Height);
            using var painter = new InterfacePainter();
            var panels = painter.Panels;
            panels.Enabled = false;
            var direct = InterfaceScreen.Frame(painter, world.World, Width, Height);
            panels.Enabled = true;
            ShowsAsDrawn(painter, world.World, direct);
            Assert.Equal(1, panels.Paints);
            Assert.True(panels.Shows > PanelCaches.SteadyFrames, "two elements, one a picture, were not shown from a texture");

            RepaintedAfter(() => icon!.Picture = "heart", "the new icon", painter, world.World, direct, paints: 2);
        });
    }

    private static UiText BuildPanel(Scene scene)
    {
        // The stretched canvas follows the window, and the panel's sizes below are in canvas
        // units, twice the window's pixels.
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Add<UiRect>(r => r.Stretch());
        // Off whole pixels at this window's scale (one half), as panels anchored to the window often are.
        var panel = Child(canvas, "Panel", new Vector2(41.3f, 35.7f), new Vector2(560, 240));
        panel.Add<UiImage>(i => { i.Color = new Color(0.08f, 0.1f, 0.12f, 0.72f); i.CornerRadius = 16; });
        // The one element handed back to the test, which changes its text to force a new painting.
        var label = Child(panel, "Title", new Vector2(20, 10), new Vector2(400, 50)).Add<UiText>(t =>
        {
            t.Text = "Wolves 5 m";
            t.FontSize = 40;
            t.Bold = true;
            t.Color = new Color(0.98f, 0.78f, 0.2f, 1);
        });
        Child(panel, "Outlined", new Vector2(20, 70), new Vector2(520, 40)).Add<UiText>(t =>
        {
            t.Text = "Right-drag  look around, Wheel  zoom";
            t.FontSize = 30;
            t.Outline = true;
            t.Color = new Color(0.95f, 0.92f, 0.85f, 0.9f);
        });
        var back = Child(panel, "BarBack", new Vector2(20, 130), new Vector2(420, 28));
        back.Add<UiImage>(i => { i.Color = new Color(0, 0, 0, 0.55f); i.CornerRadius = 14; });
        // A child of the bar's background stretched over it, so the filled part is drawn on top of
        // the translucent back and shares its rounded corners.
        var fill = back.CreateChild("Bar");
        fill.Add<UiRect>(r => r.Stretch());
        fill.Add<UiImage>(i => { i.Color = new Color(0.86f, 0.22f, 0.2f, 1); i.FillAmount = 0.63f; i.CornerRadius = 14; });
        Child(panel, "Heart", new Vector2(460, 120), new Vector2(80, 80)).Add<UiImage>(i => { i.Picture = "heart"; i.Color = new Color(1, 0.4f, 0.4f, 0.8f); });
        // One translucent layer over another: the texture must hold their combined opacity, 1 - (1
        // - 0.72) * (1 - 0.12) = about 0.75, or the background would show through differently than
        // when drawn directly.
        Child(panel, "Shade", new Vector2(10, 170), new Vector2(300, 60)).Add<UiImage>(i => i.Color = new Color(1, 1, 1, 0.12f));
        return label;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.At(UiAnchor.TopLeft, at, size));
        return go;
    }

    // Frame after frame while the panel is first drawn, then painted and shown from its texture: always as drawn directly.
    private static void ShowsAsDrawn(InterfacePainter painter, World world, RlColor[] direct)
    {
        // Runs past SteadyFrames so that the loop reaches frames shown from the texture, and
        // checks every frame, so a single wrong one at the changeover fails.
        for (int i = 0; i < PanelCaches.SteadyFrames + 3; i++)
            Assert.True(InterfaceScreen.Near(direct, InterfaceScreen.Frame(painter, world, Width, Height), Width, out var why), why);
    }

    // A change a player can see: drawn directly it differs from before, and the panel is painted again and shown as drawn.
    private static void RepaintedAfter(Action change, string what, InterfacePainter painter, World world, RlColor[] before, int paints)
    {
        change();
        // The changed panel is first drawn without textures, which gives a reference that no
        // outdated texture can have influenced.
        painter.Panels.Enabled = false;
        var changed = InterfaceScreen.Frame(painter, world, Width, Height);
        // A change that cannot be seen would let an old texture pass as correct, so the two direct
        // frames have to differ plainly first.
        Assert.True(InterfaceScreen.Differing(before, changed) > 100, what + " changed nothing on screen");
        painter.Panels.Enabled = true;
        // Compared from the first frame with caching back on, so an old texture shown even once
        // would fail.
        ShowsAsDrawn(painter, world, changed);
        // The expected number is the painter's total so far, not the paintings caused by this
        // change: 2 means the first one and this one.
        Assert.Equal(paints, painter.Panels.Paints);
    }
}

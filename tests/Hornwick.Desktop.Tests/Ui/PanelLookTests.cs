/*
 * Folds a small panel into a look before and after a single change and compares the two. Build
 * creates a fresh world with the panel for each test and hands back the parts worth changing, Look
 * folds the panel at a fixed place and scale, and Change applies one named change. The theory
 * takes its names from Changes, and each must have a case in Change. Nothing is drawn, so these
 * tests need no window.
 */
using System.Numerics;
using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Desktop.Tests.Ui;

/// <summary>A panel's folded look holds while nothing in it changes and moves with any change a player could see.</summary>
public sealed class PanelLookTests
{
    private sealed record Panel(TestWorld World, GameObject Root, UiText Label, UiImage Bar, GameObject Icon, GameObject Row, UiButton Button);

    private static Panel Build()
    {
        GameObject? root = null, icon = null, row = null;
        UiText? label = null;
        UiImage? bar = null;
        UiButton? button = null;
        var world = TestWorld.Inline(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            root = Child(canvas, "Panel", new Vector2(20, 20), new Vector2(300, 120));
            root.AddComponent<UiImage>();
            label = Child(root, "Label", new Vector2(10, 10), new Vector2(200, 30)).AddComponent<UiText>();
            label.Text = "Wolves 5 m";
            bar = Child(root, "Bar", new Vector2(10, 50), new Vector2(200, 12)).AddComponent<UiImage>();
            icon = Child(root, "Icon", new Vector2(220, 10), new Vector2(40, 40));
            icon.AddComponent<UiImage>().Picture = "heart";
            // The row carries no graphic of its own, so it adds nothing to the element count,
            // though its place and children are part of the look.
            row = Child(root, "Row", new Vector2(10, 70), new Vector2(200, 30));
            Child(row, "RowLabel", Vector2.Zero, new Vector2(100, 30)).AddComponent<UiText>().Text = "row";
            var go = Child(root, "Button", new Vector2(220, 70), new Vector2(60, 40));
            // Image and button sit on one object and count as a single element in the total of 6
            // checked below.
            go.AddComponent<UiImage>();
            button = go.AddComponent<UiButton>();
        });
        return new Panel(world, root!, label!, bar!, icon!, row!, button!);
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.At(UiAnchor.TopLeft, at, size));
        return go;
    }

    /// <summary>
    /// The default rectangle is the panel's own (20, 20, 300, 120) at scale 0.5. It is passed in
    /// rather than read from the panel, so a test can vary it alone.
    /// </summary>
    private static PanelLook.Summary Look(Panel p, Rect? px = null) =>
        PanelLook.Of(p.Root, px ?? new Rect(10, 10, 150, 60), 0.5f, p.World.World.Ui);

    /// <summary>
    /// Strings rather than delegates, so each case shows up by name in the test results. A name
    /// without a case in Change throws.
    /// </summary>
    public static TheoryData<string> Changes() =>
        ["text", "colour", "fill", "hidden", "shown again elsewhere", "graphic off", "moved", "hovered", "focused", "new child", "reordered"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_visible_change_moves_the_look(string change)
    {
        var p = Build();
        var before = Look(p);
        // Without this check, a look that differed on every call would pass the assertion at the
        // end for any change.
        Assert.Equal(before, Look(p)); // nothing changed: the same look, frame after frame
        Change(p, change);
        Assert.NotEqual(before.Fingerprint, Look(p).Fingerprint);
    }

    [Fact]
    public void A_panel_holding_a_live_map_is_never_kept()
    {
        var p = Build();
        Assert.True(Look(p).Cacheable);
        // The map goes on a child, not on the panel itself, so one such element anywhere below
        // must rule out the whole panel.
        p.Row.AddComponent<MapView>();
        Assert.False(Look(p).Cacheable);
    }

    [Fact]
    public void Setting_what_is_already_there_keeps_the_look_and_elements_are_counted()
    {
        var p = Build();
        var before = Look(p);
        // Concat builds an equal string in a new object, so the look has to go by the characters
        // and not by the reference.
        p.Label.Text = string.Concat("Wolves", " 5 m");
        p.Bar.FillAmount = 1f;
        p.Icon.SetActive(true);
        Assert.Equal(before, Look(p));
        Assert.Equal(6, before.Items); // panel, label, bar, icon, the row's label, the button
        // The five other elements weigh 1 each, and the picture weighs PictureWeight instead of 1.
        Assert.Equal(5 + PanelLook.PictureWeight, before.Weight); // the icon is a picture
        Assert.True(before.Cacheable);
    }

    [Fact]
    public void The_panel_somewhere_else_or_at_another_scale_is_another_look()
    {
        var p = Build();
        var here = Look(p).Fingerprint;
        // Half a pixel is enough: a texture painted at one fraction of a pixel would have
        // different edges at another.
        Assert.NotEqual(here, Look(p, new Rect(10.5f, 10, 150, 60)).Fingerprint);
        Assert.NotEqual(here, PanelLook.Of(p.Root, new Rect(10, 10, 150, 60), 0.75f, p.World.World.Ui).Fingerprint);
    }

    private static void Change(Panel p, string change)
    {
        switch (change)
        {
            case "text": p.Label.Text = "Wolves 4 m"; break;
            case "colour": p.Label.Color = new Color(1, 0.8f, 0.2f, 1); break;
            case "fill": p.Bar.FillAmount = 0.5f; break;
            case "hidden": p.Icon.SetActive(false); break;
            case "shown again elsewhere":
                // The label leaves and comes back as the row's child: the same elements, another tree.
                p.Label.GameObject.Transform.SetParent(p.Row.Transform);
                break;
            // Switches off the component while its object stays active, unlike "hidden", which
            // deactivates the object.
            case "graphic off": p.Bar.Enabled = false; break;
            // The row moves by 2 inside the panel, whose own rectangle stays the same, so the look
            // has to include the places of its children.
            case "moved": p.Row.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(12, 70); break;
            case "hovered":
                p.World.MovePointer(p.World.World.Ui.ScreenRectOf(p.Button.GameObject).Center).Step();
                // Makes sure the pointer really reached the button; otherwise an unchanged look
                // would be blamed on the folding.
                Assert.True(p.Button.IsHovered);
                break;
            case "focused":
                p.World.World.Ui.SetFocus(p.Button);
                p.World.World.Ui.MoveFocus(FocusDirection.Down); // the keys moved: the ring shows
                break;
            case "new child": Child(p.Row, "More", Vector2.Zero, new Vector2(10, 10)).AddComponent<UiImage>(); break;
            case "reordered":
                // The row goes to the end of its parent's children: drawn after the button now.
                p.Row.Transform.SetParent(null);
                // Detached first and then attached again, which leaves the same elements with the
                // same parent and just their order changed.
                p.Row.Transform.SetParent(p.Root.Transform);
                break;
            default: throw new ArgumentException(change);
        }
    }
}

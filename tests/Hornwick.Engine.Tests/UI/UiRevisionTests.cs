/*
 * Drives a table of named changes through text, image, rect and slider elements and watches their
 * Revision numbers. Build makes the elements, Stamp picks the Revision a name should affect, and
 * Apply makes the change. These two and Changes are tied together only by the strings, so a new
 * case has to be added to Changes and Apply, and to Stamp unless it belongs to the slider. The
 * remaining tests cover uniqueness and values that are equal without looking so.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

/// <summary>
/// Every change to how an element looks or where it lies gives it a new stamp, so a painter can keep what it
/// painted while the stamps hold; setting a value it already has keeps the stamp.
/// </summary>
public sealed class UiRevisionTests
{
    /// <summary>
    /// Makes a new world on each call and hands out four components from it. The image and the rect
    /// sit on the same panel, while the text is on a child and the slider on a separate panel. The
    /// locals are filled inside the scene callback, which has to run before Inline returns for the
    /// null-forgiving return to hold.
    /// </summary>
    private static (UiText Text, UiImage Image, UiRect Rect, UiSlider Slider) Build()
    {
        UiText? text = null;
        UiImage? image = null;
        UiRect? rect = null;
        UiSlider? slider = null;
        TestWorld.Inline(scene =>
        {
            var canvas = scene.Canvas("Canvas");
            var panel = canvas.Panel("Panel", UiAnchor.TopLeft, new Vector2(10, 10), new Vector2(200, 80));
            image = panel.GetComponent<UiImage>();
            rect = panel.GetComponent<UiRect>();
            text = panel.CreateChild("Label").AddComponent<UiText>();
            slider = canvas.Panel("Slider", UiAnchor.Center, Vector2.Zero, new Vector2(200, 30)).AddComponent<UiSlider>();
        });
        return (text!, image!, rect!, slider!);
    }

    /// <summary>
    /// Each name is one run of the theory. The value Apply sets for it must differ from what Build
    /// leaves in place, or the first stamp would not rise.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "text", "font size", "alignment", "bold", "outline", "outline colour", "text colour",
        "picture", "fill", "fill method", "rotation", "corner", "image colour",
        "anchor min", "anchor max", "pivot", "position", "size",
        "slider value", "slider quiet value", "slider range", "slider colour", "interactable", "normal colour",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_gives_a_new_stamp_and_the_same_value_again_keeps_it(string change)
    {
        var ui = Build();
        // This is a delegate and not a number, so each call reads the Revision as it stands at
        // that moment.
        Func<long> stamp = Stamp(ui, change);
        long before = stamp();
        Apply(ui, change);
        long after = stamp();
        Assert.True(after > before, $"{change}: the stamp stayed {before}");
        Apply(ui, change); // the same value once more
        Assert.Equal(after, stamp());
    }

    [Fact]
    public void Stamps_are_new_across_elements_so_a_swapped_element_never_matches_the_old_one()
    {
        var a = Build();
        var b = Build();
        var stamps = new[] { a.Text.Revision, a.Image.Revision, a.Rect.Revision, a.Slider.Revision, b.Text.Revision, b.Image.Revision, b.Rect.Revision, b.Slider.Revision };
        // Eight stamps from two worlds must all differ. A counter that began again for each
        // element or each world would give a.Text and b.Text the same number and fail here.
        Assert.Equal(stamps.Length, stamps.Distinct().Count());
    }

    [Fact]
    public void A_fill_set_out_of_range_to_what_it_already_shows_keeps_the_stamp()
    {
        var ui = Build();
        // Sets the fill to a known 1 before the stamp is read, so the later 3 is compared with a
        // value that does not depend on the default.
        ui.Image.FillAmount = 1f;
        long stamp = ui.Image.Revision;
        ui.Image.FillAmount = 3f; // clamped to the 1 it already is
        Assert.Equal(stamp, ui.Image.Revision);
    }

    [Fact]
    public void A_picture_taken_away_is_a_change_and_taking_it_away_again_is_not()
    {
        var ui = Build();
        ui.Image.Picture = "heart";
        long shown = ui.Image.Revision;
        ui.Image.Picture = null;
        long cleared = ui.Image.Revision;
        ui.Image.Picture = null;
        // Going from a picture to null has to raise the stamp, so null counts as a value of its
        // own and not as "nothing set".
        Assert.True(cleared > shown);
        Assert.Equal(cleared, ui.Image.Revision);
    }

    [Fact]
    public void A_size_that_is_not_a_number_set_twice_is_one_change()
    {
        var ui = Build();
        // NaN is not equal to itself under ==, so a setter that compared that way would see a
        // change on every call. float.Equals treats two NaNs as the same.
        ui.Text.FontSize = float.NaN;
        long once = ui.Text.Revision;
        ui.Text.FontSize = float.NaN;
        Assert.Equal(once, ui.Text.Revision);
    }

    private static Func<long> Stamp((UiText Text, UiImage Image, UiRect Rect, UiSlider Slider) ui, string change) => change switch
    {
        "text" or "font size" or "alignment" or "bold" or "outline" or "outline colour" or "text colour" => () => ui.Text.Revision,
        "picture" or "fill" or "fill method" or "rotation" or "corner" or "image colour" => () => ui.Image.Revision,
        "anchor min" or "anchor max" or "pivot" or "position" or "size" => () => ui.Rect.Revision,
        _ => () => ui.Slider.Revision,
    };

    private static void Apply((UiText Text, UiImage Image, UiRect Rect, UiSlider Slider) ui, string change)
    {
        switch (change)
        {
            case "text": ui.Text.Text = new string('x', 3); break; // a new string of the same letters is the same text
            case "font size": ui.Text.FontSize = 31; break;
            case "alignment": ui.Text.Alignment = TextAnchor.MiddleRight; break;
            case "bold": ui.Text.Bold = true; break;
            case "outline": ui.Text.Outline = true; break;
            case "outline colour": ui.Text.OutlineColor = new Color(0.2f, 0.1f, 0, 1); break;
            case "text colour": ui.Text.Color = new Color(1, 0.8f, 0.2f, 1); break;
            case "picture": ui.Image.Picture = "heart"; break;
            case "fill": ui.Image.FillAmount = 0.4f; break;
            case "fill method": ui.Image.FillMethod = FillMethod.Radial; break;
            case "rotation": ui.Image.Rotation = 45; break;
            case "corner": ui.Image.CornerRadius = 12; break;
            case "image colour": ui.Image.Color = new Color(0, 0, 0, 0.5f); break;
            case "anchor min": ui.Rect.AnchorMin = UiAnchor.Bottom; break;
            case "anchor max": ui.Rect.AnchorMax = UiAnchor.BottomRight; break;
            case "pivot": ui.Rect.Pivot = UiAnchor.BottomRight; break;
            case "position": ui.Rect.AnchoredPosition = new Vector2(3, 4); break;
            case "size": ui.Rect.SizeDelta = new Vector2(50, 60); break;
            case "slider value": ui.Slider.Value = 0.7f; break;
            // Listeners are not told of this one, but the slider looks different, so the stamp
            // must still move.
            case "slider quiet value": ui.Slider.SetValueWithoutNotify(0.3f); break;
            case "slider range": ui.Slider.MaxValue = 4; break;
            case "slider colour": ui.Slider.FillColor = new Color(0, 1, 0, 1); break;
            case "interactable": ui.Slider.Interactable = false; break;
            case "normal colour": ui.Slider.NormalColor = new Color(0.5f, 0.5f, 0.5f, 1); break;
            // A name listed in Changes without a case here stops the test with that name as the
            // message.
            default: throw new ArgumentException(change);
        }
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// How a panel's subtree looks this frame, folded into one number from its elements' change stamps, their
/// active and enabled flags, the keyboard focus ring and where the panel lies on screen. The same number next
/// frame means the same pixels, so the painter may show what it painted before. A subtree's number is made from
/// its children's numbers, so one walk of a canvas gives every panel's (<see cref="PanelLookTable"/>).
/// </summary>
internal static class PanelLook
{
    /// <summary>
    /// The folded look, how many elements draw something, what drawing them costs in plain elements (a picture is
    /// drawn from several shapes), and whether all of it is known here (a live map is not).
    /// </summary>
    public readonly record struct Summary(ulong Fingerprint, int Items, int Weight, bool Cacheable);

    /// <summary>A subtree's look before it is placed on screen; <see cref="Drawn"/> is false where the painter draws nothing of it.</summary>
    public readonly record struct Folded(ulong Hash, int Items, int Weight, bool Cacheable, bool Drawn);

    /// <summary>A picture is drawn from several circles, triangles and lines: it costs about this many plain elements.</summary>
    public const int PictureWeight = 3;

    private const ulong Seed = 0x243F6A8885A308D3;

    // What an inactive object or a nested canvas adds to its parent's look: nothing of its own.
    private static readonly Folded Nothing = new(0x13198A2E03707344, 0, 0, true, false);

    public static Summary Of(GameObject panel, Rect px, float scale, UiSystem ui) => At(Fold(panel, isRoot: true, ui, null), px, scale);

    /// <summary>The look of a folded subtree laid at <paramref name="px"/> at <paramref name="scale"/>.</summary>
    public static Summary At(in Folded folded, Rect px, float scale)
    {
        ulong h = LookHash.Mix(Seed, LookHash.Bits(px.X), LookHash.Bits(px.Y));
        h = LookHash.Mix(h, LookHash.Bits(px.Width), LookHash.Bits(px.Height));
        h = LookHash.Mix(h, LookHash.Bits(scale), folded.Hash);
        return new Summary(h, folded.Items, folded.Weight, folded.Cacheable);
    }

    /// <summary>
    /// Folds <paramref name="go"/>'s subtree as the painter walks it (inactive objects and nested canvases draw nothing
    /// here); with a table, every object of it is written there in the painter's order.
    /// </summary>
    internal static Folded Fold(GameObject go, bool isRoot, UiSystem ui, PanelLookTable? table)
    {
        int index = table?.Reserve() ?? -1;
        if (!go.ActiveSelf || !isRoot && go.GetComponent<Canvas>() != null)
        {
            table?.Set(index, Nothing);
            return Nothing;
        }
        ulong h = Seed;
        var components = go.Components;
        bool draws = false, picture = false, cacheable = true;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiRect rect:
                    h = LookHash.Mix(h, (ulong)rect.Revision, 1);
                    break;
                case UiGraphic graphic:
                    h = LookHash.Mix(h, (ulong)graphic.Revision, graphic.IsActiveAndEnabled ? 2ul : 3ul);
                    draws |= graphic.IsActiveAndEnabled;
                    picture |= graphic is UiImage { Picture: not null } && graphic.IsActiveAndEnabled;
                    break;
                case UiSelectable selectable:
                    bool ring = selectable.IsActiveAndEnabled && ui.FocusVisible && ui.Focus == selectable;
                    h = LookHash.Mix(h, (ulong)selectable.Revision, selectable.IsActiveAndEnabled ? ring ? 6ul : 4ul : 5ul);
                    draws |= selectable.IsActiveAndEnabled;
                    break;
                case MapView map when map.IsActiveAndEnabled:
                    cacheable = false;
                    break;
            }
        }
        int items = draws ? 1 : 0, weight = draws ? picture ? PictureWeight : 1 : 0;
        h = LookHash.Mix(h, 7, 0); // where this object's children begin: moving one child out of another changes the look
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = Fold(children[i].GameObject, isRoot: false, ui, table);
            h = LookHash.Mix(h, child.Hash, 9);
            (items, weight, cacheable) = (items + child.Items, weight + child.Weight, cacheable && child.Cacheable);
        }
        var folded = new Folded(LookHash.Mix(h, 8, 0), items, weight, cacheable, true);
        table?.Set(index, folded);
        return folded;
    }
}

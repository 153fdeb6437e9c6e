using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// How a panel's subtree looks this frame, folded into one number from its elements' change stamps, their
/// active and enabled flags, the keyboard focus ring and where the panel lies on screen. The same number next
/// frame means the same pixels, so the painter may show what it painted before.
/// </summary>
internal static class PanelLook
{
    /// <summary>
    /// The folded look, how many elements draw something, what drawing them costs in plain elements (a picture is
    /// drawn from several shapes), and whether all of it is known here (a live map is not).
    /// </summary>
    public readonly record struct Summary(ulong Fingerprint, int Items, int Weight, bool Cacheable);

    /// <summary>A picture is drawn from several circles, triangles and lines: it costs about this many plain elements.</summary>
    public const int PictureWeight = 3;

    private const ulong Seed = 0x243F6A8885A308D3;

    public static Summary Of(GameObject panel, Rect px, float scale, UiSystem ui)
    {
        ulong h = LookHash.Mix(Seed, LookHash.Bits(px.X), LookHash.Bits(px.Y));
        h = LookHash.Mix(h, LookHash.Bits(px.Width), LookHash.Bits(px.Height));
        h = LookHash.Mix(h, LookHash.Bits(scale), 0);
        int items = 0, weight = 0;
        bool cacheable = true;
        Walk(panel, isRoot: true, ui, ref h, ref items, ref weight, ref cacheable);
        return new Summary(h, items, weight, cacheable);
    }

    // Follows the painter's own walk: inactive objects and nested canvases draw nothing here.
    private static void Walk(GameObject go, bool isRoot, UiSystem ui, ref ulong h, ref int items, ref int weight, ref bool cacheable)
    {
        if (!go.ActiveSelf) return;
        var components = go.Components;
        bool draws = false, picture = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isRoot:
                    return;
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
        if (draws) (items, weight) = (items + 1, weight + (picture ? PictureWeight : 1));
        h = LookHash.Mix(h, 7, 0); // where this object's children begin: moving one child out of another changes the look
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, isRoot: false, ui, ref h, ref items, ref weight, ref cacheable);
        h = LookHash.Mix(h, 8, 0);
    }
}

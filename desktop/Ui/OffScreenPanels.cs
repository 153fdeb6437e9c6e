using System.Runtime.InteropServices;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// Which panels lying outside the screen touch no pixel of it (a panel waiting above the top edge to slide in):
/// those are not drawn at all. Only a panel whose own rectangle is off the screen is asked about, and its full
/// extent (texts and outlines reaching past rectangles) is measured again only when its look changes.
/// </summary>
internal sealed class OffScreenPanels
{
    // Panels come and go with their scenes; past this many remembered, start over.
    private const int MaxRemembered = 128;

    private readonly Dictionary<GameObject, (ulong Look, bool Hidden)> _known = new(32);

    /// <summary>Measured again since the start: what a test reads to see a still panel is not measured every frame.</summary>
    public int Measures { get; private set; }

    /// <summary>True when nothing of the panel can show on a <paramref name="width"/>×<paramref name="height"/> screen.</summary>
    public bool Hidden(GameObject panel, in PanelLook.Summary look, Rect px, Rect parent, float scale, UiSystem ui, TextPainter text, int width, int height)
    {
        if (px.XMax > 0 && px.YMax > 0 && px.X < width && px.Y < height) return false;
        if (!look.Cacheable) return false; // a live map draws what the extent does not know of
        if (_known.Count >= MaxRemembered) _known.Clear();
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(_known, panel, out bool seen);
        if (seen && known.Look == look.Fingerprint) return known.Hidden;
        Measures++;
        var area = PanelExtent.Of(panel, parent, scale, ui, text);
        bool hidden = !(area.XMax > 0 && area.YMax > 0 && area.X < width && area.Y < height);
        known = (look.Fingerprint, hidden);
        return hidden;
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// The screen pixels a panel's subtree may touch when painted: every element's rectangle, and what reaches
/// past one (texts, focus rings, slider knobs, turned pictures, the shade of a radial fill).
/// </summary>
internal static class PanelExtent
{
    public static Rect Of(GameObject panel, Rect parentRef, float scale, UiSystem ui, TextPainter text)
    {
        var box = new Box();
        Walk(panel, parentRef, scale, ui, text, ref box);
        return box.Empty ? default : new Rect(box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0);
    }

    private static void Walk(GameObject go, Rect parent, float scale, UiSystem ui, TextPainter text, ref Box box)
    {
        if (!go.ActiveSelf || go.GetComponent<Canvas>() != null) return;
        var rect = go.GetComponent<UiRect>() is { } r ? r.LayoutIn(parent) : parent;
        var px = new Rect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
        var selectable = go.GetComponent<UiSelectable>();
        bool live = selectable is { IsActiveAndEnabled: true };
        if (go.GetComponent<UiImage>() is { IsActiveAndEnabled: true } image) box.Add(Inflate(px, Overreach(image, px)));
        if (live) box.Add(Inflate(px, selectable is UiSlider ? MathF.Max(8f, px.Height * 0.45f) + 2f : 0));
        if (live && ui.FocusVisible && ui.Focus == selectable) box.Add(Inflate(px, 4 * scale + MathF.Max(2f, 3 * scale)));
        if (go.GetComponent<UiText>() is { IsActiveAndEnabled: true } label)
            box.Add(text.Extent(label.Text, px, label.FontSize * scale, label.Alignment, label.Bold, label.Outline));
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, rect, scale, ui, text, ref box);
    }

    // A turned picture swings out to its circle; the shade over a radial fill is a circle 0.72 of the longer side.
    private static float Overreach(UiImage image, Rect px)
    {
        float half = MathF.Min(px.Width, px.Height) / 2;
        float reach = 0;
        if (image.Rotation != 0) reach = MathF.Sqrt(px.Width * px.Width + px.Height * px.Height) / 2 - half;
        if (image.FillMethod == FillMethod.Radial) reach = MathF.Max(reach, MathF.Max(px.Width, px.Height) * 0.72f - half);
        return reach + 1;
    }

    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private struct Box
    {
        public float X0, Y0, X1, Y1;
        public bool Empty => !(X1 > X0 && Y1 > Y0);

        public void Add(Rect r)
        {
            if (r.Width <= 0 || r.Height <= 0) return;
            if (Empty) (X0, Y0, X1, Y1) = (r.X, r.Y, r.XMax, r.YMax);
            else (X0, Y0, X1, Y1) = (MathF.Min(X0, r.X), MathF.Min(Y0, r.Y), MathF.Max(X1, r.XMax), MathF.Max(Y1, r.YMax));
        }
    }
}

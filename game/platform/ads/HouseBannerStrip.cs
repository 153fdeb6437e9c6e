/*
 * Builds the house banner and passes on its presses. Create makes a stretched canvas object in the
 * current scene, lays one coloured band on it with an icon and a line of text, and returns the
 * component on the root. A press on the band runs Press, which calls the callback given to Create.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Ads;

/// <summary>The house banner: a strip at a screen position, in the level only (it goes with the scene).</summary>
public sealed class HouseBannerStrip : Component
{
    /// <summary>
    /// Copies of Create's arguments; the band is laid out once from the arguments themselves, so
    /// changing these fields later does not move or resize it.
    /// </summary>
    public int X;
    public int Y;
    public int Height;

    private Action? _onClicked;

    internal static HouseBannerStrip Create(World world, int x, int y, int height, Action onClicked)
    {
        var go = world.Scene.CreateObject("HouseBanner");
        var strip = go.Add<HouseBannerStrip>(b =>
        {
            b.X = x;
            b.Y = y;
            b.Height = height;
            b._onClicked = onClicked;
        });
        go.Add<Canvas>(c => c.SortOrder = 15); // over the level's HUD, under its boxes and every menu
        go.Add<UiRect>(r => r.Stretch());
        var band = go.CreateChild("HouseBannerBand");
        band.Add<UiRect>(r => r.At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(Width, height)));
        band.Add<UiImage>(i =>
        {
            i.Color = new Color(0.13f, 0.27f, 0.18f, 0.92f);
            i.CornerRadius = 8;
        });
        band.AddComponent<UiButton>().OnClick.AddListener(strip.Press);
        var icon = band.CreateChild("HouseBannerIcon");
        // At height 50 the icon is 36 square and spans 10 to 46, just short of the text at 50. The
        // height must exceed 14 for the icon to have a size.
        icon.Add<UiRect>(r => r.At(UiAnchor.Left, new Vector2(10, 0), new Vector2(height - 14, height - 14)));
        icon.Add<UiImage>(i =>
        {
            i.Picture = "paw";
            i.Color = new Color(1f, 0.82f, 0.3f);
            i.RaycastTarget = false;
        });
        var text = band.CreateChild("HouseBannerText");
        // At height 50 the text is 468 - 50 - 10 = 408 wide and ends at 458, 10 short of the
        // band's right edge.
        text.Add<UiRect>(r => r.At(UiAnchor.Left, new Vector2(height, 0), new Vector2(Width - height - 10, height)));
        text.Add<UiText>(t =>
        {
            t.Text = "Hornwick · share the valley with a friend";
            t.FontSize = 20;
            t.Color = new Color(0.97f, 0.95f, 0.88f);
            t.Alignment = TextAnchor.MiddleLeft;
        });
        return strip;
    }

    /// <summary>Banner width in reference units.</summary>
    public const float Width = 468;

    /// <summary>The player pressed the banner.</summary>
    public void Press() => _onClicked?.Invoke();
}

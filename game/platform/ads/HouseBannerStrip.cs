using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Ads;

/// <summary>The house banner: a strip at a screen position, in the level only (it goes with the scene).</summary>
public sealed class HouseBannerStrip : Component
{
    public int X;
    public int Y;
    public int Height;

    private Action? _onClicked;

    internal static HouseBannerStrip Create(World world, int x, int y, int height, Action onClicked)
    {
        var go = world.Scene.CreateObject("HouseBanner");
        return go.Add<HouseBannerStrip>(b =>
        {
            b.X = x;
            b.Y = y;
            b.Height = height;
            b._onClicked = onClicked;
        });
    }

    /// <summary>The player pressed the banner.</summary>
    public void Press() => _onClicked?.Invoke();
}

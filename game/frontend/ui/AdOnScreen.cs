using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>Whether an advert covers the screen, so the menu behind it leaves the keys alone.</summary>
public static class AdOnScreen
{
    public static bool Showing(World world) => AdServices.Of(world).Provider is HouseAdProvider { CardShowing: true };
}

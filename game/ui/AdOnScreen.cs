using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Ui;

/// <summary>
/// Whether an advert covers the screen, or was closed by a key in this frame: either way the
/// screen behind it leaves the keys alone, so the press that closed the card does nothing else.
/// </summary>
public static class AdOnScreen
{
    public static bool Showing(World world)
    {
        var ads = AdServices.Of(world);
        return ads.Provider is HouseAdProvider { CardShowing: true } || ads.CardClosedInFrame == world.Time.FrameCount;
    }
}

/*
 * Gives a house banner the life of a network banner: Request marks it loaded or reports failure,
 * Show puts up a HouseBannerStrip, and Release takes it down for good. Request raises its event
 * before returning, so handlers must be attached first.
 */
namespace Hornwick.Game.Platform.Ads;

internal sealed class HouseBannerAd : IBannerAd
{
    private readonly HouseAdProvider _house;
    private readonly int _height;
    private HouseBannerStrip? _strip;
    private bool _loaded;
    private bool _released;

    public HouseBannerAd(HouseAdProvider house, int height)
    {
        _house = house;
        _height = height;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Impression;
    public event Action? Clicked;

    /// <summary>
    /// The strip's object can go with its scene while the reference stays, so both are checked;
    /// Show may then create a new strip.
    /// </summary>
    public bool IsShown => _strip != null && !_strip.GameObject.IsDestroyed;

    public void Request()
    {
        if (_released) return;
        if (!_house.Enabled)
        {
            FailedToLoad?.Invoke(HouseAdProvider.OffMessage);
            return;
        }
        _loaded = true;
        Loaded?.Invoke();
    }

    public void Show(int x, int y)
    {
        if (_released || !_loaded || IsShown || !_house.Enabled) return;
        _strip = HouseBannerStrip.Create(_house.World, x, y, _height, () => { if (!_released) Clicked?.Invoke(); });
        Impression?.Invoke();
    }

    public void Release()
    {
        _released = true;
        if (_strip != null && !_strip.GameObject.IsDestroyed) _house.World.Destroy(_strip.GameObject);
        _strip = null;
    }
}

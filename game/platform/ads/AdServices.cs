using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// The advert source of one runtime, kept in its session: the offline house provider unless
/// something (a test, a store build) installs another with Use.
/// </summary>
public sealed class AdServices
{
    private IAdProvider? _provider;
    private AdSettings? _settings;

    public IAdProvider Provider => _provider ?? throw new InvalidOperationException("Ask through AdServices.Of(world).");

    /// <summary>The build's identifiers, read once per runtime.</summary>
    public AdSettings Settings => _settings ??= AdSettings.Load();

    /// <summary>How many house cards are on screen now; play's floating numbers keep out of their way.</summary>
    public int CardsShowing { get; internal set; }

    public IVideoNetwork Video => Provider.Video;
    public IPreloadingNetwork Preloading => Provider.Preloading;
    public ILocationNetwork Location => Provider.Location;
    public IMenuNetwork Menu => Provider.Menu;
    public ISplashNetwork Splash => Provider.Splash;

    public static AdServices Of(World world)
    {
        var services = world.Session.Get<AdServices>();
        services._provider ??= new HouseAdProvider(world);
        return services;
    }

    public void Use(IAdProvider provider) => _provider = provider;

    public void Use(AdSettings settings) => _settings = settings;
}

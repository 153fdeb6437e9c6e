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

    /// <summary>When unasked-for cards may show; kept for the whole run, across scenes.</summary>
    public AdPacing Pacing { get; private set; } = new();

    /// <summary>The boxes waiting for an answer that are enabled now (see <see cref="AnswerBox"/>).</summary>
    internal HashSet<AnswerBox> Boxes { get; } = new();

    /// <summary>The frame in which the player last closed a card: that key press is the card's alone.</summary>
    public long CardClosedInFrame { get; internal set; } = -1;

    /// <summary>Whether a box waiting for the player's answer is on screen.</summary>
    public bool AnswerBoxShown
    {
        get
        {
            foreach (var box in Boxes)
                if (box.IsShown) return true;
            return false;
        }
    }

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

    /// <summary>Another pacing rule (tests of a card's own behaviour use one without gaps).</summary>
    public void Use(AdPacing pacing) => Pacing = pacing;
}

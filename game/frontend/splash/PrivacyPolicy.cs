using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Frontend.Splash;

/// <summary>The consent panel: asked once per installation, before anything else of the menu.</summary>
public sealed class PrivacyPolicy : Component
{
    /// <summary>What appears once consent is given: the startup logo.</summary>
    public GameObject LoadingCanvas = null!;

    protected override void Awake()
    {
        if (new SavedProgress(Store).PrivacyAccepted) HandOver();
    }

    public void AcceptPolicy()
    {
        var progress = new SavedProgress(Store);
        progress.PrivacyAccepted = true;
        HandOver();
    }

    /// <summary>Declining leaves the game: it cannot run without the consent.</summary>
    public void Exit() => World.Host.Quit();

    private void HandOver()
    {
        LoadingCanvas.SetActive(true);
        GameObject.SetActive(false);
    }
}

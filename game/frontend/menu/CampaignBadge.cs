using System.Globalization;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Quests.Ending;

namespace Hornwick.Game.Frontend.Menu;

/// <summary>On the main menu once the campaign is finished: says so, with the score and the time played.</summary>
public sealed class CampaignBadge : Component
{
    public GameObject? badge;
    public UiText? details;

    protected override void OnEnable() => Refresh();

    // A reset on this screen takes the campaign away: follow the saved state.
    protected override void Update()
    {
        if (badge != null && badge.ActiveSelf != new SavedProgress(Store).CampaignDone) Refresh();
    }

    /// <summary>Shown only for a finished campaign (a reset takes it away again).</summary>
    public void Refresh()
    {
        var progress = new SavedProgress(Store);
        badge?.SetActive(progress.CampaignDone);
        if (details != null && progress.CampaignDone)
            details.Text = "Score " + progress.TotalScore.ToString("N0", CultureInfo.InvariantCulture) + "  ·  "
                + PlayTimeText.Of(progress.PlayTimeSeconds) + " played  ·  free roam awaits";
    }
}

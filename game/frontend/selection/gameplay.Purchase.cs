using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Frontend.Selection;

// Buying a goat with score points or a rewarded video, and starting the level.
public sealed partial class gameplay
{
    public void bikeselect()
    {
        ClickSound();
        if (p == 0)
        {
            ShowPlay(buyInstead: false);
            return;
        }
        if (scorecount >= GoatRoster.Price(p)) buycar.Enabled = true;
        else notEnoughscr.Enabled = true;
        maincanvas.Enabled = false;
        WriteOffers();
    }

    private void WriteOffers()
    {
        string name = GoatRoster.Name(p), price = GoatRoster.PriceLabel(p);
        if (buyPrompt != null) buyPrompt.Text = "Buy " + name + " for " + price + " points?";
        if (notEnoughText != null)
            notEnoughText.Text = "You have " + scorecount + " of " + price + " points. Watch a video to get " + name + " now.";
    }

    public void BUYCAR()
    {
        ClickSound();
        ReadProgress();
        buycar.Enabled = false;
        int price = GoatRoster.Price(p);
        // The score may have changed since the confirmation opened; never sell below the price.
        if (p != 0 && scorecount >= price)
        {
            var store = new SavedProgress(Store);
            store.SetGoatUnlock(p, 1);
            ReadProgress();
            store.SpendScore(price);
        }
        RefreshScore();
        if (IsUnlocked(p)) ShowPlay(buyInstead: false);
        ShowLabel(p);
        maincanvas.Enabled = true;
    }

    public void DNTBUYCAR()
    {
        ClickSound();
        buycar.Enabled = false;
        maincanvas.Enabled = true;
    }

    public void OK()
    {
        ClickSound();
        notEnoughscr.Enabled = false;
        maincanvas.Enabled = true;
    }

    public void OKfalsi() => notavail.Enabled = false;

    public void buyflycar()
    {
        notEnoughscr.Enabled = true;
        maincanvas.Enabled = false;
        WriteOffers();
    }

    /// <summary>Plays only the click; the video itself is started by <see cref="ShowAd"/>.</summary>
    public void watchVideo() => ClickSound();

    public void ShowAd(string zone)
    {
        if (_ads.Video.IsReady(zone)) _ads.Video.Show(zone, AdCallbackhanler);
        else
        {
            notEnoughscr.Enabled = false;
            popup.SetActive(true);
            Time.TimeScale = 0;
        }
    }

    public void PopUpOK()
    {
        popup.SetActive(false);
        Time.TimeScale = 1;
        maincanvas.Enabled = true;
    }

    public void AdCallbackhanler(AdShowResult result)
    {
        if (result == AdShowResult.Failed) Log.Write("Ad failed");
        else if (result == AdShowResult.Skipped) Log.Write("Ad Skipped");
        bool finished = result == AdShowResult.Finished;
        if (GameObject.IsDestroyed)
        {
            // The screen is gone (the player went back); a finished video still earns its goat.
            if (finished && p != 0) new SavedProgress(Store).SetGoatUnlock(p, 1);
            return;
        }
        ReadProgress();
        buycar.Enabled = false;
        if (p != 0)
        {
            var store = new SavedProgress(Store);
            // A video that did not finish leaves the goat locked, but never takes back one already owned.
            if (finished || !store.IsGoatUnlocked(p)) store.SetGoatUnlock(p, finished ? 1 : 0);
            ReadProgress();
            RefreshScore();
            // Play is offered for this visit even when the video did not finish.
            ShowPlay(buyInstead: false);
            ShowLabel(p);
        }
        notEnoughscr.Enabled = false;
        maincanvas.Enabled = true;
    }

    public void playlevel()
    {
        ClickSound();
        World.LoadScene("Loading");
        Time.TimeScale = 1;
    }

    private void RefreshScore()
    {
        scorecount = new SavedProgress(Store).TotalScore;
        score.Text = scorecount.ToString();
    }
}

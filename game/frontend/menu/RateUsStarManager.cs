using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Frontend.Menu;

/// <summary>
/// The star rating: each star lights itself and those before it; a high rating offers the
/// store page, a low one the feedback mail.
/// </summary>
public sealed class RateUsStarManager : Component
{
    public float numberOfStarsToAcceptReview = 2.5f;
    public List<GameObject> stars = new();
    public GameObject buttonRateUs = null!;
    public GameObject buttonWriteUs = null!;
    public string mailto = "";
    public string subject = "";
    public string body = "";

    /// <summary>The last rating given, (index + 1) × 0.5; 0 before any star is pressed.</summary>
    public float Rating { get; private set; }

    protected override void Awake()
    {
        foreach (var star in stars) SetAlpha(star, 0);
        buttonRateUs.SetActive(false);
        buttonWriteUs.SetActive(false);
    }

    public void OnClicked(int num)
    {
        for (int i = 0; i < stars.Count; i++) SetAlpha(stars[i], i <= num ? 1 : 0);
        Rating = (num + 1) * 0.5f;
        bool pleased = Rating >= numberOfStarsToAcceptReview;
        buttonRateUs.SetActive(pleased);
        buttonWriteUs.SetActive(!pleased);
    }

    public const string NoBrowser = "No web browser could be opened for the store page.";

    public void Rateus()
    {
        // A button that silently does nothing reads as broken: say so when no program took the link.
        if (!StoreLinks.OpenStorePage(World.Host)) World.Host.ShowNotice(NoBrowser);
    }

    public void SendEmail()
    {
        string url = StoreLinks.FeedbackMail(mailto, subject, body);
        Log.Write("url to open : " + url);
        if (!World.Host.OpenUrl(url)) World.Host.ShowNotice("No mail program could be opened. Write to " + mailto);
    }

    private static void SetAlpha(GameObject star, float alpha)
    {
        var image = star.GetComponent<UiImage>();
        if (image != null) image.Color = image.Color.WithAlpha(alpha);
    }
}

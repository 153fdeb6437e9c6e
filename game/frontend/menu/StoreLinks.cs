using System.Text;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Menu;

/// <summary>Links to the app's store page and the feedback mail, opened through the host.</summary>
public static class StoreLinks
{
    /// <summary>The store's web address for app pages; the package identifier follows directly.</summary>
    public const string StoreWebPage = "https://apps.hornwick.example/store/apps/details?id=";

    public const string MarketPrefix = "market://details?id=";

    public static string MarketUrl => MarketPrefix + Idspack.PACKAGE_NAME;

    public static string WebUrl => StoreWebPage + Idspack.PACKAGE_NAME;

    /// <summary>
    /// Open the store app at our page; a desktop has no program for "market:" links,
    /// so fall back to the same page on the store's web site.
    /// </summary>
    public static bool OpenStorePage(IHostServices host) => host.OpenUrl(MarketUrl) || host.OpenUrl(WebUrl);

    /// <summary>
    /// A "mailto:" link. Subject and body are percent-encoded: a raw space, '&amp;' or '#'
    /// would cut the link short or end up in the wrong field of the mail program.
    /// </summary>
    public static string FeedbackMail(string address, string subject, string body)
    {
        var url = new StringBuilder("mailto:");
        url.Append(address.Trim());
        url.Append("?subject=").Append(Uri.EscapeDataString(subject));
        url.Append("&body=").Append(Uri.EscapeDataString(body));
        return url.ToString();
    }
}

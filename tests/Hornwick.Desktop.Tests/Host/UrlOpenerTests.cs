/*
 * Tests which links may be handed to the system's opener and how. The opener's two dependencies,
 * starting a process and asking whether a scheme has a handler, are replaced by delegates that
 * record or refuse, so nothing is launched. The store button is tested on top of this, since its
 * fallback depends on Open returning false.
 */
using Hornwick.Desktop.Host;
using System.Diagnostics;

namespace Hornwick.Desktop.Tests.Host;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/game?id=1&x=2", true)]
    [InlineData("HTTPS://example.org", true)]
    [InlineData("mailto:team@example.org?subject=Hi", true)]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("http://example.org", false)]            // plain http is not used by the game
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]       // spaces would split arguments in a careless opener
    [InlineData("https://example.org/\n--evil", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    public void Only_the_game_s_schemes_are_opened(string url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        // The handler check says yes to everything, so a refusal here can only come from the link
        // itself.
        var opener = new UrlOpener(info => { started.Add(info); return true; }, hasHandler: _ => true);
        Assert.Equal(opened, opener.Open(url));
        Assert.Equal(opened ? 1 : 0, started.Count);
    }

    [Fact]
    public void The_link_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        ProcessStartInfo? seen = null;
        // The link is full of characters a shell would act on, so it arrives unchanged only if no
        // shell or quoting step touches it.
        const string url = "https://example.org/share?text=a;rm%20-rf&b=$(x)";
        var opener = new UrlOpener(info => { seen = info; return true; });
        Assert.True(opener.Open(url));
        Assert.NotNull(seen);
        Assert.False(seen!.UseShellExecute);
        Assert.DoesNotContain(seen.FileName, new[] { "sh", "bash", "cmd", "cmd.exe", "/bin/sh" });
        // Only the last argument has to be the link, which leaves room for the opener's own
        // arguments before it.
        Assert.Equal(url, seen.ArgumentList[^1]);
        Assert.Equal("", seen.Arguments);
    }

    [Theory]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("mailto:team@example.org")]
    public void A_link_no_program_takes_reports_failure_without_starting_the_opener(string url)
    {
        var started = new List<ProcessStartInfo>();
        var asked = new List<string>();
        var opener = new UrlOpener(info => { started.Add(info); return true; }, scheme => { asked.Add(scheme); return false; });
        Assert.False(opener.Open(url));
        Assert.Empty(started);
        // The question is asked once, with the bare scheme: "market" for the first link, without
        // the colon.
        Assert.Equal([url[..url.IndexOf(':')]], asked);
    }

    [Fact]
    public void Web_links_need_no_handler_check()
    {
        // The handler check throws, so merely asking it about an https link would fail the test.
        var opener = new UrlOpener(_ => true, _ => throw new InvalidOperationException("asked"));
        Assert.True(opener.Open("https://example.org"));
    }

    [Fact]
    public void The_store_button_falls_back_to_the_store_web_page_when_no_program_takes_store_links()
    {
        var started = new List<string>();
        var host = new DesktopHost(new UrlOpener(info => { started.Add(info.ArgumentList[^1]); return true; },
            hasHandler: scheme => scheme != "market"), _ => { }, () => 0);
        // Store links have no handler here, so the first attempt fails without starting anything
        // and the web address is the only link recorded.
        Assert.True(Hornwick.Game.Frontend.Menu.StoreLinks.OpenStorePage(host));
        Assert.Equal([Hornwick.Game.Frontend.Menu.StoreLinks.WebUrl], started);
    }

    [Fact]
    public void A_missing_opener_reports_failure()
    {
        // The start delegate returns false rather than throwing, and Open must pass that on as its
        // own result.
        var opener = new UrlOpener(_ => false);
        Assert.False(opener.Open("https://example.org"));
    }
}

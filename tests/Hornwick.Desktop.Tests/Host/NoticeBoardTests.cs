/*
 * Checks how long notices stay visible and that sharing text fills the clipboard and posts one.
 * The clock and clipboard are passed in as delegates, so time moves only when a test changes it.
 */
using Hornwick.Desktop.Host;
using Hornwick.Engine.Core;

namespace Hornwick.Desktop.Tests.Host;

public sealed class NoticeBoardTests
{
    [Theory]
    [InlineData(0.0, 1f)]
    [InlineData(2.9, 1f)]
    [InlineData(3.3, 0.5f)]
    [InlineData(3.6, 0f)]
    [InlineData(10.0, 0f)]
    public void Notices_stay_then_fade(double age, float opacity) =>
        Assert.Equal(opacity, NoticeBoard.Opacity(100, 100 + age), 3);

    [Fact]
    public void Sharing_copies_subject_and_text_and_shows_a_notice()
    {
        string? clipboard = null;
        double now = 5;
        var host = new DesktopHost(new Hornwick.Desktop.Host.UrlOpener(_ => true), t => clipboard = t, () => now);
        host.ShareText("My goat", "Reached quest 7!");
        Assert.Equal("My goat\nReached quest 7!", clipboard);
        Assert.Single(host.Notices.Notices);
        // The notice was posted at 5, so its age is now 4, past the 3.6 at which the opacity above
        // has reached 0.
        now = 9;
        host.Notices.Expire(now);
        Assert.Empty(host.Notices.Notices);
        Assert.IsAssignableFrom<IHostServices>(host);
    }
}

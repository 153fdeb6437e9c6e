using Hornwick.Desktop.Cli;

namespace Hornwick.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    private static (int Code, HostOptions? Options) Parse(params string[] args)
    {
        HostOptions? seen = null;
        var root = CommandLine.Build(o => { seen = o; return 0; });
        var output = new StringWriter();
        int code = root.Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = output, Error = output });
        return (code, seen);
    }

    [Fact]
    public void Every_option_reaches_the_host()
    {
        var (code, o) = Parse("--scene", "Sandbox", "--data-dir", "/tmp/x", "--fullscreen", "--size", "1600x900",
            "--mute", "--seed", "42", "--frames", "120", "--screenshot", "/tmp/s.png", "--bench", "--autopilot");
        Assert.Equal(0, code);
        Assert.Equal(new HostOptions
        {
            Scene = "Sandbox", DataDir = "/tmp/x", Fullscreen = true, Size = (1600, 900), Mute = true, Seed = 42,
            Frames = 120, ScreenshotPath = "/tmp/s.png", Bench = true, Autopilot = true,
        }, o);
    }

    [Fact]
    public void Nothing_given_means_the_saved_settings_decide()
    {
        var (code, o) = Parse();
        Assert.Equal(0, code);
        Assert.Equal(new HostOptions(), o);
    }

    [Theory]
    [InlineData("--windowed", "--fullscreen")]
    [InlineData("--size", "800x600")]
    [InlineData("--size", "wide")]
    [InlineData("--size", "1600x")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "-3")]
    [InlineData("--no-such-option")]
    public void Bad_arguments_stop_before_the_game_starts(params string[] args)
    {
        var (code, o) = Parse(args);
        Assert.NotEqual(0, code);
        Assert.Null(o);
    }

    [Theory]
    [InlineData("960x540", 960, 540)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData(" 1280x720 ", 1280, 720)]
    public void Window_sizes_parse(string text, int w, int h)
    {
        Assert.True(SizeArgument.TryParse(text, out var size, out _));
        Assert.Equal((w, h), size);
    }
}

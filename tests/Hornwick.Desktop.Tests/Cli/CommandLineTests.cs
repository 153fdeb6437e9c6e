/*
 * Runs the command line's parser with a handler that only remembers the options it was given, so
 * no game starts. Good arguments must exit with 0 and hand over the expected HostOptions, while
 * bad ones must exit with another code and never reach the handler. SizeArgument is also tested
 * directly for the texts it accepts.
 */
using Hornwick.Desktop.Cli;

namespace Hornwick.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    private static (int Code, HostOptions? Options) Parse(params string[] args)
    {
        var (code, options, _) = ParseWithOutput(args);
        return (code, options);
    }

    private static (int Code, HostOptions? Options, string Output) ParseWithOutput(params string[] args)
    {
        // Stays null unless the handler runs, which is how the tests tell that bad arguments were
        // stopped before the host.
        HostOptions? seen = null;
        var root = CommandLine.Build(o => { seen = o; return 0; });
        var output = new StringWriter();
        // Output and errors share one writer, so a test can look for a message without knowing
        // which stream carried it.
        int code = root.Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = output, Error = output });
        return (code, seen, output.ToString());
    }

    // arguments, what the one error line must say
    [Theory]
    [InlineData(new[] { "--seed", "x" }, "--seed expects a whole number")]
    [InlineData(new[] { "--seed", "-3" }, "--seed expects a whole number")]
    [InlineData(new[] { "--seed", "99999999999999999999999" }, "--seed expects a whole number")]
    [InlineData(new[] { "--frames", "many" }, "--frames expects a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    public void A_value_of_the_wrong_kind_is_named_in_plain_words(string[] args, string message)
    {
        // The 23-digit seed is made of digits only but overflows even a 64-bit integer, and it
        // must get the same message as "x".
        var (code, options, output) = ParseWithOutput(args);
        Assert.NotEqual(0, code);
        Assert.Null(options);
        Assert.Contains(message, output);
        // A runtime type name such as System.Int32 in the message would mean the parser's own
        // wording got through to the player.
        Assert.DoesNotContain("System.", output);
    }

    [Fact]
    public void Every_option_reaches_the_host()
    {
        var (code, o) = Parse("--scene", "Sandbox", "--data-dir", "/tmp/x", "--fullscreen", "--size", "1600x900",
            "--mute", "--seed", "42", "--frames", "120", "--screenshot", "/tmp/s.png", "--bench", "--autopilot");
        Assert.Equal(0, code);
        // Compared by value with a fresh instance, so an option that also changes a property not
        // listed here fails the test.
        Assert.Equal(new HostOptions
        {
            Scene = "Sandbox", DataDir = "/tmp/x", Fullscreen = true, Size = (1600, 900), Mute = true, Seed = 42,
            Frames = 120, ScreenshotPath = "/tmp/s.png", Bench = true, Autopilot = true,
        }, o);
    }

    [Fact]
    public void Recording_and_replaying_reach_the_host()
    {
        // A recording may choose its seed and scene; the bad-argument cases below show that a
        // replay may not be given either.
        Assert.Equal(new HostOptions { Record = "run.rec", Seed = 3, Scene = "MainScene" }, Parse("--record", "run.rec", "--seed", "3", "--scene", "MainScene").Options);
        Assert.Equal(new HostOptions { Replay = "run.rec", Headless = true, Frames = 10 }, Parse("--replay", "run.rec", "--headless", "--frames", "10").Options);
    }

    [Fact]
    public void Pass_times_ride_on_the_bench()
    {
        // The pass times need the bench: "--bench-passes" alone is among the refused arguments,
        // and "--bench" alone leaves BenchPasses off.
        Assert.Equal(new HostOptions { Bench = true, BenchPasses = true, Frames = 50 }, Parse("--bench", "--bench-passes", "--frames", "50").Options);
        Assert.Equal(new HostOptions { Bench = true }, Parse("--bench").Options);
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
    [InlineData("--headless")]
    [InlineData("--record", "a.rec", "--replay", "b.rec")]
    [InlineData("--replay", "b.rec", "--seed", "4")]
    [InlineData("--replay", "b.rec", "--scene", "MainScene")]
    [InlineData("--bench-passes")]
    public void Bad_arguments_stop_before_the_game_starts(params string[] args)
    {
        // Some cases are malformed and others are refused only for their value or company:
        // "800x600" has the right form, and "--headless" is accepted above together with a replay.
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
        // Either case of the "x" and spaces around the text are accepted, so "1920X1080" gives
        // (1920, 1080).
        Assert.True(SizeArgument.TryParse(text, out var size, out _));
        Assert.Equal((w, h), size);
    }
}

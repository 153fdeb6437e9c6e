/*
 * Builds the root command that turns the arguments into one HostOptions and hands it to the
 * caller's run function. Build itself parses nothing: it declares the options, attaches the
 * checks, and sets an action that runs when the command is invoked on arguments without errors.
 * Checks and action capture the same option objects and use them to look up values. A new option
 * therefore has to be declared, added to the root command, and copied into HostOptions to take
 * effect.
 */
using System.CommandLine;

namespace Hornwick.Desktop.Cli;

/// <summary>The executable's options, parsed with System.CommandLine.</summary>
internal static class CommandLine
{
    public static RootCommand Build(Func<HostOptions, int> run)
    {
        var scene = new Option<string?>("--scene") { Description = "Scene to start in (default: the main menu, or the sandbox when there is none)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved progress, the log and screenshots." };
        var windowed = new Option<bool>("--windowed") { Description = "Start in a window." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen." };
        var size = new Option<string?>("--size") { Description = "Window size, WIDTHxHEIGHT (at least 960x540)." };
        var mute = new Option<bool>("--mute") { Description = "No sound this run (the saved volume is kept)." };
        // Nullable, so that an omitted seed arrives as null and stays distinct from an explicit 0.
        var seed = new Option<ulong?>("--seed")
        {
            Description = "Seed of the game's random numbers.",
            CustomParser = r => WholeNumberArgument.Parse(r, "--seed", 0UL),
        };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after this many rendered frames.",
            CustomParser = r => WholeNumberArgument.Parse(r, "--frames", 1),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame (interface included) as a PNG here before quitting." };
        var bench = new Option<bool>("--bench") { Description = "Print frame-time figures when the program ends." };
        var benchPasses = new Option<bool>("--bench-passes")
        {
            Description = "With --bench: also time each drawing pass (waits for the GPU after each, so frames are slower).",
        };
        var autopilot = new Option<bool>("--autopilot") { Description = "Watch the autopilot play the campaign from the saved quest (keys and mouse are ignored)." };
        var record = new Option<string?>("--record") { Description = "Record this run (seed, settings, every step's input) to FILE.", HelpName = "FILE" };
        var replay = new Option<string?>("--replay") { Description = "Play the recording FILE back and compare its state hashes.", HelpName = "FILE" };
        var headless = new Option<bool>("--headless") { Description = "With --replay: no window, as fast as possible." };
        // Hidden keeps it out of the help text; it is still parsed like the others.
        var crashTest = new Option<bool>("--crash-test") { Description = "Crash on purpose after the first frame.", Hidden = true };

        // The parser recognises only options listed here; one that is declared but left out would
        // be rejected as unknown on the command line.
        var root = new RootCommand("Hornwick: a goat's life in the wild.")
        {
            scene, dataDir, windowed, fullscreen, size, mute, seed, frames, screenshot, bench, benchPasses, record, replay, headless, crashTest, autopilot,
        };
        // Checks read the raw tokens: a value that does not even parse is reported by the parser itself.
        size.Validators.Add(r =>
        {
            // The count is tested first because an option typed without its value has no token to
            // index. The message shown is the one SizeArgument gives.
            if (r.Tokens.Count == 1 && !SizeArgument.TryParse(r.Tokens[0].Value, out _, out var error)) r.AddError(error);
        });
        root.Validators.Add(result =>
        {
            // Requires both flags to be typed and both to be true, so "--fullscreen --windowed
            // false" is accepted.
            if (result.GetResult(windowed) is { Implicit: false } && result.GetResult(fullscreen) is { Implicit: false }
                && result.GetValue(windowed) && result.GetValue(fullscreen))
                result.AddError("Choose one of --windowed and --fullscreen.");
        });
        root.Validators.Add(result =>
        {
            // True only for an option the user typed: an absent one has no result, and one filled
            // from a default is marked implicit. It looks at presence, not value, so "--headless
            // false" still needs --replay. The checks below are independent, and one command line
            // can collect several errors: --replay with both --record and --seed reports two.
            bool Given(Option o) => result.GetResult(o) is { Implicit: false };
            if (Given(benchPasses) && !Given(bench)) result.AddError("--bench-passes times the bench's frames: give --bench too.");
            if (Given(headless) && !Given(replay)) result.AddError("--headless plays a recording: give it with --replay FILE.");
            if (Given(record) && Given(replay)) result.AddError("Choose one of --record and --replay.");
            if (Given(replay) && Given(seed)) result.AddError("--replay takes its seed from the recording; leave out --seed.");
            if (Given(replay) && Given(scene)) result.AddError("--replay starts in the recorded scene; leave out --scene.");
        });
        root.SetAction(result =>
        {
            (int, int)? parsedSize = null;
            // The validator has already refused a malformed size, so the error text is discarded
            // here and the text is parsed again only for its numbers. Without --size the value
            // stays null.
            if (result.GetValue(size) is { } s && SizeArgument.TryParse(s, out var wh, out _)) parsedSize = wh;
            // Three outcomes: true for fullscreen, false for a window, null when neither flag is
            // true, which tells run that the command line made no choice. Testing fullscreen first
            // hides no conflict, since both being true was refused above.
            bool? full = result.GetValue(fullscreen) ? true : result.GetValue(windowed) ? false : null;
            // The number run returns becomes the result of invoking the command, which the caller
            // can use as the exit code.
            return run(new HostOptions
            {
                Scene = result.GetValue(scene),
                DataDir = result.GetValue(dataDir),
                Fullscreen = full,
                Size = parsedSize,
                Mute = result.GetValue(mute),
                Seed = result.GetValue(seed),
                Frames = result.GetValue(frames),
                ScreenshotPath = result.GetValue(screenshot),
                Bench = result.GetValue(bench),
                BenchPasses = result.GetValue(benchPasses),
                CrashTest = result.GetValue(crashTest),
                Record = result.GetValue(record),
                Replay = result.GetValue(replay),
                Headless = result.GetValue(headless),
                Autopilot = result.GetValue(autopilot),
            });
        });
        return root;
    }
}

/*
 * Exercises the choice of data and settings folders when one of them cannot be used. Some tests
 * call HostSession.Open with a made-up FolderEnvironment, and others start the real game as a
 * separate process to check its exit code and output. A regular file standing where a folder is
 * wanted causes most of the failures.
 */
using Hornwick.Desktop.Host;
using Hornwick.Desktop.Tests.Window;
using Hornwick.Engine.Storage;

namespace Hornwick.Desktop.Tests.Host;

/// <summary>A data folder that cannot hold saves stops the run with one plain line; an unusable settings folder falls back.</summary>
public sealed class HostFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one starts with its own empty folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("hornwick-folders-").FullName;

    /// <summary>
    /// Creates the file on first use, so a case that never asks for it leaves the folder empty; the
    /// list of expected entries relies on this.
    /// </summary>
    private string Blocker
    {
        get
        {
            var path = Path.Combine(_dir, "blocker");
            if (!File.Exists(path)) File.WriteAllText(path, "not a folder");
            return path;
        }
    }

    /// <summary>
    /// Makes the test folder the current directory as well, so a fallback that wrote there would
    /// show up among its entries.
    /// </summary>
    private FolderEnvironment Env(string home, params (string Name, string Value)[] vars) => new()
    {
        Platform = HostPlatform.Unix,
        Home = home,
        CurrentDirectory = _dir,
        Variables = vars.ToDictionary(v => v.Name, v => v.Value),
    };

    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "file", "it is a file, not a folder" },
        { "under a file", "the folder cannot be created" },
        { "no home", "no home folder is known" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_hold_saves_ends_the_run_with_one_line(string kind, string reason)
    {
        var stderr = new StringWriter();
        // The "no home" case passes no folder at all and an empty home, which leaves nothing to
        // derive a data folder from.
        string? argument = kind switch { "file" => Blocker, "under a file" => Path.Combine(Blocker, "data"), _ => null };
        var session = HostSession.Open(argument, stderr, Env(kind == "no home" ? "" : _dir));
        Assert.Null(session);
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.Contains("--data-dir", line);
        // Nothing was written anywhere else, the current folder included.
        string[] expected = kind == "no home" ? [] : ["blocker"];
        Assert.Equal(expected, Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName).ToArray());
    }

    [Fact]
    public void A_settings_folder_that_cannot_be_made_falls_back_beside_the_progress_and_says_where()
    {
        var data = Path.Combine(_dir, "data");
        var stderr = new StringWriter();
        // The data folder is usable and only the settings folder points at a file, so the session
        // must open rather than return null.
        using var session = HostSession.Open(data, stderr, Env(_dir, (FolderEnvironment.ConfigDirVariable, Blocker)))!;
        Assert.Equal(Path.Combine(data, "config"), session.Config.Path);
        // A path alone would not prove the fallback works, so a save has to succeed and leave
        // window.json there.
        Assert.True(session.SettingsFile.Save(session.Window));
        Assert.True(File.Exists(Path.Combine(data, "config", "window.json")));
        var log = File.ReadAllText(Path.Combine(data, "hornwick.log"));
        Assert.Contains($"kept in {Path.Combine(data, "config")} instead", log);
    }

    [SkippableTheory]
    [InlineData("file")]
    [InlineData("under a file")]
    public void The_game_itself_exits_with_an_error_code_and_one_line(string kind)
    {
        Display.Require();
        var target = kind == "file" ? Blocker : Path.Combine(Blocker, "data");
        var (code, stdout, stderr) = GameProcess.Run(["--scene", "Sandbox", "--frames", "2"], target);
        // The caller sees the failure through the exit code and one line on standard error;
        // standard output stays empty.
        Assert.Equal(GameHost.ExitBadDataFolder, code);
        Assert.Contains("cannot keep its saved progress", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("", stdout);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_account_with_no_home_and_no_HOME_gets_one_line_and_an_error_code_and_nothing_written()
    {
        Display.Require();
        // Switching to another user id takes root, so the test is skipped for ordinary accounts
        // and where setpriv is absent.
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"), "needs root to play an account without a home");
        // 0x1FF is octal 777, so the other account may write here. The folder being empty at the
        // end then shows that the game chose not to write, not that it was refused.
        File.SetUnixFileMode(_dir, (UnixFileMode)0x1FF);
        var info = new System.Diagnostics.ProcessStartInfo("/usr/bin/setpriv") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = _dir };
        // Runs the game under user id 54321 with no extra groups. HOME, XDG_DATA_HOME and
        // HORNWICK_DATA_DIR are removed because values inherited from the test run could supply a
        // folder and hide the failure.
        foreach (var a in new[] { "--reuid=54321", "--regid=54321", "--clear-groups", "env", "-u", "HOME", "-u", "XDG_DATA_HOME", "-u", "HORNWICK_DATA_DIR",
                     $"DOTNET_CLI_HOME={_dir}", "HORNWICK_CRASH_REPORTS=0", "dotnet", GameProcess.Executable, "--scene", "Sandbox", "--frames", "2" })
            info.ArgumentList.Add(a);
        // The other account must be let into the virtual screen: a copy of its cookie it can read.
        var readable = Path.Combine(Path.GetTempPath(), $"hornwick-xauth-{Guid.NewGuid():N}");
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } cookie && File.Exists(cookie))
        {
            File.Copy(cookie, readable);
            // 0x1A4 is octal 644: the owner may write and everyone may read, which the switched
            // account needs.
            File.SetUnixFileMode(readable, (UnixFileMode)0x1A4);
            info.Environment["XAUTHORITY"] = readable;
        }
        using var game = System.Diagnostics.Process.Start(info)!;
        var stderr = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));
        // Deleting a file that does not exist is not an error, so this also holds when no cookie
        // was copied.
        File.Delete(readable);

        Assert.Equal(GameHost.ExitBadDataFolder, game.ExitCode);
        Assert.Contains("cannot keep its saved progress", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    public void Dispose()
    {
        // A folder that cannot be removed must not fail a test that has already passed.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* left for the temp cleaner */ }
    }
}

/*
 * Resolves data and config folders from hand-built FolderEnvironment values, so most cases depend
 * on neither the machine's variables nor its disk; the last test reads the real process. For data
 * the argument wins, then the game's own variable, then the XDG variable, then the home. The data
 * folder must be resolved first and passed to ConfigFolder.Resolve, because a data folder chosen
 * explicitly takes the settings with it.
 */
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>Where data and settings go, from the argument, the variables and the platform.</summary>
public sealed class FolderResolutionTests
{
    private const string Home = "/home/goat";
    private const string Cwd = "/games/hornwick";

    /// <summary>
    /// Builds a Unix environment with a known home and current folder. A name given twice would
    /// throw in ToDictionary.
    /// </summary>
    private static FolderEnvironment Unix(params (string Name, string Value)[] vars) => new()
    {
        Platform = HostPlatform.Unix,
        Home = Home,
        CurrentDirectory = Cwd,
        Variables = vars.ToDictionary(v => v.Name, v => v.Value),
    };

    /// <summary>
    /// The columns are argument, data variable, XDG data home, expected path and whether the folder
    /// counts as explicit. A relative argument or variable is joined to the current folder, so
    /// saves/../my saves becomes /games/hornwick/my saves, while a relative XDG path is ignored.
    /// Blank values count as not given. The name hornwick is added only below the XDG folder or the
    /// home.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "/home/goat/.local/share/hornwick", false)]
    [InlineData(null, null, "/xdg/data", "/xdg/data/hornwick", false)]
    [InlineData(null, null, "relative/xdg", "/home/goat/.local/share/hornwick", false)]
    [InlineData(null, null, "", "/home/goat/.local/share/hornwick", false)]
    [InlineData(null, "/env/data", "/xdg/data", "/env/data", true)]
    [InlineData(null, "", "/xdg/data", "/xdg/data/hornwick", false)]
    [InlineData(null, "saves", null, "/games/hornwick/saves", true)]
    [InlineData("/arg/data", "/env/data", "/xdg/data", "/arg/data", true)]
    [InlineData("saves/../my saves", "/env/data", null, "/games/hornwick/my saves", true)]
    [InlineData("  ", "/env/data", null, "/env/data", true)]
    public void Data_folder_on_unix(string? argument, string? variable, string? xdg, string expected, bool isExplicit)
    {
        // Null leaves the variable out and "" sets it to nothing; the rows cover both, and both
        // must fall through to the next choice.
        var vars = new List<(string, string)>();
        if (variable is not null) vars.Add((FolderEnvironment.DataDirVariable, variable));
        if (xdg is not null) vars.Add((FolderEnvironment.XdgDataHome, xdg));

        var folder = DataFolder.Resolve(argument, Unix([.. vars]));

        Assert.Equal(expected, folder.Path);
        Assert.Equal(isExplicit, folder.IsExplicit);
    }

    // XDG data home, XDG config home, data folder, config folder ("": no folder can be named)
    [Theory]
    [InlineData(null, null, "", "")]
    [InlineData("/xdg/data", null, "/xdg/data/hornwick", "")]
    [InlineData("/xdg/data", "/xdg/config", "/xdg/data/hornwick", "/xdg/config/hornwick")]
    public void With_no_home_known_the_folders_are_never_guessed_from_the_current_folder(string? xdgData, string? xdgConfig, string data, string config)
    {
        var vars = new Dictionary<string, string>();
        if (xdgData is not null) vars[FolderEnvironment.XdgDataHome] = xdgData;
        if (xdgConfig is not null) vars[FolderEnvironment.XdgConfigHome] = xdgConfig;
        // The current folder is set although the home is not, so a path guessed from it would show
        // up in the result.
        var env = new FolderEnvironment { Platform = HostPlatform.Unix, Home = "", CurrentDirectory = Cwd, Variables = vars };

        var dataFolder = DataFolder.Resolve(null, env);
        // A data folder found through XDG is not explicit, so it does not lend its place to the
        // settings: the second row knows the data folder but no config folder.
        var configFolder = ConfigFolder.Resolve(null, dataFolder, env);

        // An unknown folder has an empty path and IsKnown false, and the two must agree.
        Assert.Equal((data, data.Length > 0), (dataFolder.Path, dataFolder.IsKnown));
        Assert.Equal((config, config.Length > 0), (configFolder.Path, configFolder.IsKnown));
    }

    /// <summary>
    /// The order is argument, config variable, a config folder inside an explicit data folder, an
    /// absolute XDG path, then .config in the home. With /arg/data and /xdg/config both given, the
    /// result is /arg/data/config.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, "/home/goat/.config/hornwick")]
    [InlineData(null, null, null, "/xdg/config", "/xdg/config/hornwick")]
    [InlineData(null, null, null, "xdg/config", "/home/goat/.config/hornwick")]
    [InlineData("/arg/data", null, null, "/xdg/config", "/arg/data/config")]
    [InlineData("/arg/data", null, "/env/config", "/xdg/config", "/env/config")]
    [InlineData("/arg/data", "/arg/config", "/env/config", "/xdg/config", "/arg/config")]
    [InlineData(null, "conf", null, null, "/games/hornwick/conf")]
    public void Config_folder_on_unix(string? dataArgument, string? argument, string? variable, string? xdg, string expected)
    {
        var vars = new List<(string, string)>();
        if (variable is not null) vars.Add((FolderEnvironment.ConfigDirVariable, variable));
        if (xdg is not null) vars.Add((FolderEnvironment.XdgConfigHome, xdg));
        var env = Unix([.. vars]);

        var folder = ConfigFolder.Resolve(argument, DataFolder.Resolve(dataArgument, env), env);

        Assert.Equal(expected, folder.Path);
    }

    [Fact]
    public void A_data_folder_from_the_variable_also_keeps_settings_out_of_the_home()
    {
        // XDG config is set as well, to show that it loses to the data folder named by the
        // variable.
        var env = Unix((FolderEnvironment.DataDirVariable, "/tmp/test-run"), (FolderEnvironment.XdgConfigHome, "/xdg/config"));

        Assert.Equal("/tmp/test-run/config", ConfigFolder.Resolve(null, DataFolder.Resolve(null, env), env).Path);
    }

    [Theory]
    [InlineData(HostPlatform.Windows, "C:\\Users\\goat\\AppData\\Local", "C:\\Users\\goat\\AppData\\Roaming")]
    [InlineData(HostPlatform.MacOS, "/Users/goat/Library/Application Support", "/Users/goat/Library/Preferences")]
    public void Other_platforms_use_their_own_folders_and_ignore_xdg(HostPlatform platform, string localAppData, string configRoot)
    {
        // Both XDG variables are set, so a platform that wrongly read them would give another
        // path.
        var env = new FolderEnvironment
        {
            Platform = platform,
            Home = "/Users/goat",
            CurrentDirectory = Cwd,
            LocalAppData = localAppData,
            ConfigRoot = configRoot,
            Variables = new Dictionary<string, string> { [FolderEnvironment.XdgDataHome] = "/xdg/data", [FolderEnvironment.XdgConfigHome] = "/xdg/config" },
        };

        var data = DataFolder.Resolve(null, env);

        // Path.Combine uses the separator of the machine running the test, so the Windows row can
        // also run elsewhere.
        Assert.Equal(Path.Combine(localAppData, "Hornwick"), data.Path);
        Assert.Equal(Path.Combine(configRoot, "Hornwick"), ConfigFolder.Resolve(null, data, env).Path);
    }

    [Fact]
    public void The_process_environment_is_read_from_the_real_variables()
    {
        var env = FolderEnvironment.FromProcess();

        Assert.Equal(Environment.CurrentDirectory, env.CurrentDirectory);
        // An XDG variable that is unset or empty must read as null, whatever the machine has.
        Assert.Equal(Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg : null, env.Variable(FolderEnvironment.XdgDataHome));
        // The exact folder depends on the machine, so only a full path is asked for.
        Assert.True(Path.IsPathFullyQualified(DataFolder.Resolve(null, env).Path));
    }
}

using Hornwick.Desktop.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;

namespace Hornwick.Desktop.Host;

/// <summary>The folders, files and settings one run of the game uses, resolved before the window opens.</summary>
internal sealed class HostSession : IDisposable
{
    private bool _disposed;

    private HostSession(DataFolder data, ConfigFolder config, TextWriter stderr)
    {
        Data = data;
        Config = config;
        var crashes = CrashReportLog.Pending(Data.Path);
        var crashedRunLines = crashes.Length > 0 ? CrashReportLog.LastLines(Data.File(FileLogSink.FileName), 20) : [];
        LogFile = new FileLogSink(Data.Path, () => DateTime.UtcNow);
        Log = new HostLog(LogFile, stderr);
        if (!LogFile.IsWriting) Log.Write($"The log file {LogFile.FilePath} is not written ({LogFile.Problem}); lines go to standard error only.");
        CrashReportLog.WriteAll(crashes, crashedRunLines, Log.Write);
        UnhandledCrash.Install(Log);
        Store = new FileProgressStore(Data.Path, Log.Write, () => DateTime.UtcNow);
        SettingsFile = new WindowSettingsFile(Config.File(WindowSettingsFile.FileName), Log.Write);
        Window = SettingsFile.Load();
        Window.CopyTo(User);
    }

    /// <summary>
    /// Resolve and create the folders. A data folder that cannot be used ends the run with one line on
    /// standard error (null is returned): playing on without saving would lose the player's progress.
    /// </summary>
    public static HostSession? Open(string? dataDirArgument, TextWriter stderr, FolderEnvironment? environment = null)
    {
        var env = environment ?? FolderEnvironment.FromProcess();
        var data = DataFolder.Resolve(dataDirArgument, env);
        if (FolderProblem(data.IsKnown, data.Path, data.TryCreate) is { } problem)
        {
            stderr.WriteLine($"Hornwick cannot keep its saved progress {problem}. Choose a folder with --data-dir.");
            return null;
        }
        var config = ConfigFolder.Resolve(null, data, env);
        var configProblem = FolderProblem(config.IsKnown, config.Path, config.TryCreate);
        if (configProblem is not null)
        {
            // Settings are not worth stopping the game for: they go beside the progress instead.
            config = ConfigFolder.Resolve(Path.Combine(data.Path, ConfigFolder.DataSubfolderName), data, env);
            if (FolderProblem(true, config.Path, config.TryCreate) is { } again)
            {
                stderr.WriteLine($"Hornwick cannot keep its settings {again}.");
                return null;
            }
        }
        CreateOwnerOnly(CrashReportLog.Folder(data.Path));
        var session = new HostSession(data, config, stderr);
        if (configProblem is not null) session.Log.Write($"Settings cannot be kept {configProblem}; they are kept in {config.Path} instead.");
        return session;
    }

    public DataFolder Data { get; }
    public ConfigFolder Config { get; }
    public FileLogSink LogFile { get; }
    public HostLog Log { get; }
    public FileProgressStore Store { get; }
    public WindowSettingsFile SettingsFile { get; }
    public WindowSettings Window { get; }
    public UserSettings User { get; } = new();
    public string ScreenshotsFolder => Path.Combine(Data.Path, "screenshots");

    /// <summary>Everything the runtime logs goes to the log file and standard error as well.</summary>
    public void Attach(World world) => world.Log.AddSink(Log.Write);

    public void SaveSettings()
    {
        Window.CopyFrom(User);
        SettingsFile.Save(Window);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Store.FlushIfChanged();
        Store.Dispose();
        LogFile.Dispose();
    }

    /// <summary>Why the folder cannot hold files, worded to follow "cannot keep its … ", or null.</summary>
    private static string? FolderProblem(bool known, string path, TryCreateFolder create)
    {
        if (!known) return "anywhere: no home folder is known (HOME is not set)";
        if (File.Exists(path)) return $"in \"{path}\": it is a file, not a folder";
        if (!create(out var problem)) return $"in \"{path}\": the folder cannot be created ({problem})";
        return null;
    }

    private delegate bool TryCreateFolder(out string problem);

    /// <summary>The crash reporter writes there only if it exists; a folder that cannot be made just means no reports.</summary>
    private static void CreateOwnerOnly(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
            else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* no crash reports */ }
    }

    public static RaylibAudioSink OpenAudio(World world, bool mute)
    {
        Raylib_cs.Raylib.InitAudioDevice();
        bool ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!ready) world.Log.Write("No audio device: the game plays silently.");
        else Raylib_cs.Raylib.SetMasterVolume(mute ? 0f : 1f);
        var sink = new RaylibAudioSink(ready, world.Log.Write);
        if (ready)
            foreach (var recipe in DefaultRecipes.All.Values) sink.Preload(recipe);
        world.Audio.Sink = sink;
        return sink;
    }
}

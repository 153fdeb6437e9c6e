using Hornwick.Desktop.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;

namespace Hornwick.Desktop.Host;

/// <summary>The folders, files and settings one run of the game uses, resolved before the window opens.</summary>
internal sealed class HostSession : IDisposable
{
    private readonly List<string> _earlyLog = new();

    public HostSession(string? dataDirArgument)
    {
        var env = FolderEnvironment.FromProcess();
        Data = DataFolder.Resolve(dataDirArgument, env);
        Config = ConfigFolder.Resolve(null, Data, env);
        if (!Data.TryCreate(out var dataProblem)) _earlyLog.Add($"Data folder {Data.Path} could not be created: {dataProblem}");
        if (!Config.TryCreate(out var configProblem)) _earlyLog.Add($"Config folder {Config.Path} could not be created: {configProblem}");
        LogFile = new FileLogSink(Data.Path, () => DateTime.UtcNow);
        Store = new FileProgressStore(Data.Path, _earlyLog.Add, () => DateTime.UtcNow);
        SettingsFile = new WindowSettingsFile(Config.File(WindowSettingsFile.FileName), _earlyLog.Add);
        Window = SettingsFile.Load();
        Window.CopyTo(User);
    }

    public DataFolder Data { get; }
    public ConfigFolder Config { get; }
    public FileLogSink LogFile { get; }
    public FileProgressStore Store { get; }
    public WindowSettingsFile SettingsFile { get; }
    public WindowSettings Window { get; }
    public UserSettings User { get; } = new();
    public string ScreenshotsFolder => Path.Combine(Data.Path, "screenshots");

    /// <summary>Send what was logged before the runtime existed to its log, and everything after to the log file.</summary>
    public void Attach(World world)
    {
        world.Log.AddSink(LogFile.Write);
        foreach (var line in _earlyLog) world.Log.Write(line);
        _earlyLog.Clear();
    }

    public void SaveSettings()
    {
        Window.CopyFrom(User);
        SettingsFile.Save(Window);
    }

    public void Dispose()
    {
        Store.FlushIfChanged();
        Store.Dispose();
        LogFile.Dispose();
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

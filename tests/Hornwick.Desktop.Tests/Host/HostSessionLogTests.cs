using Hornwick.Desktop.Host;
using Hornwick.Engine.Core;

namespace Hornwick.Desktop.Tests.Host;

/// <summary>Every line of the store and the settings file reaches the log file and standard error, whenever it is written.</summary>
public sealed class HostSessionLogTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hornwick-session-").FullName;

    private string LogText() => File.ReadAllText(Path.Combine(_dir, "hornwick.log"));

    [Fact]
    public void A_progress_write_that_fails_during_play_reaches_the_log_file()
    {
        // A folder where the temp file must go: every write fails, as on a full disk.
        Directory.CreateDirectory(Path.Combine(_dir, "progress.json.tmp"));
        var stderr = new StringWriter();
        using (var session = HostSession.Open(_dir, stderr)!)
        {
            var world = new World(new WorldOptions { Store = session.Store });
            session.Attach(world);
            world.Step(1f / 60f);
            world.Store.SetInt("Quest", 3);
            world.Step(1f / 60f);
        }
        Assert.Contains("could not write progress.json", LogText());
        Assert.Contains("could not write progress.json", stderr.ToString());
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* left for the temp cleaner */ }
    }
}

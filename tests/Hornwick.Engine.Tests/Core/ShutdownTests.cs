using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>Closing the program ends the live scene as a scene switch would, and what it writes reaches the disk.</summary>
public sealed class ShutdownTests
{
    /// <summary>Writes a key when it goes, as a component that keeps a count until the level ends does.</summary>
    private sealed class SavesOnDestroy : Component
    {
        protected internal override void OnDestroy() => Store.SetInt("Saved", Store.GetInt("Saved") + 1);
    }

    [Fact]
    public void Every_object_of_the_scene_is_disabled_and_destroyed_children_and_kept_ones_too()
    {
        var journal = new List<string>();
        var t = TestWorld.Inline(s =>
        {
            var root = s.CreateObject("root");
            root.Add<Probe>(p => p.Journal = journal);
            root.CreateChild("child").Add<Probe>(p => p.Journal = journal);
            s.CreateObject("kept").Add<Probe>(p => p.Journal = journal);
        });
        t.World.MarkPersistent(t.Find("kept")); // kept across loads, not past the program's end
        journal.Clear();

        t.World.Shutdown();

        foreach (var name in new[] { "root", "child", "kept" })
        {
            Assert.Contains($"{name}.OnDisable", journal);
            Assert.Contains($"{name}.OnDestroy", journal);
        }
        Assert.Empty(t.Scene.Objects);
    }

    [Fact]
    public void What_the_scene_writes_as_it_goes_is_on_disk_when_shutdown_returns()
    {
        var dir = Directory.CreateTempSubdirectory("hornwick-shutdown").FullName;
        try
        {
            using var store = new FileProgressStore(dir, _ => { }, () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            var t = TestWorld.Inline(s => s.CreateObject("counter").AddComponent<SavesOnDestroy>(), new WorldOptions { Store = store });
            t.Step(3);

            t.World.Shutdown();

            using var reread = new FileProgressStore(dir, _ => { }, () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            Assert.Equal(1, reread.GetInt("Saved"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

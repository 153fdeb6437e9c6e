using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// The checks a soak makes after its steps: health within range, the time scale back to 1 when nothing
/// holds it, the saved career quest never going back except by the menu's reset, and the objects and
/// the live heap within their bounds. It keeps the highest figures it saw for the report.
/// </summary>
public sealed class SoakWatch(WatchedStore store)
{
    private readonly TimeScaleRule _timeScale = new();
    private readonly List<StatusC> _statuses = new();
    private int _quest = store.GetInt(ProgressKeys.Quest), _wipes = store.Wipes;
    private long _baseline = -1;
    private Scene? _scene;
    private int _built;

    public int MaxObjects { get; private set; }

    /// <summary>The most objects a scene had beyond its first frame's.</summary>
    public int MaxObjectsOverBuilt { get; private set; }
    public long MaxHeapBytes { get; private set; }

    /// <summary>The live heap just after the soak's first scene was built, which the bound is counted from.</summary>
    public long BaselineHeapBytes => _baseline;
    public int HighestQuest { get; private set; } = store.GetInt(ProgressKeys.Quest);
    public int Resets { get; private set; }

    /// <summary>
    /// After step <paramref name="step"/> of a session: the failed check and why, or null. The soak's own
    /// recording of the session (<paramref name="recordingBytes"/>) is not counted as the game's heap.
    /// </summary>
    public (SoakCheck Check, string Why)? AfterStep(World world, int step, long recordingBytes)
    {
        if (_baseline < 0) _baseline = MaxHeapBytes = LiveHeap(recordingBytes);
        if (!ReferenceEquals(_scene, world.Scene)) (_scene, _built) = (world.Scene, world.Scene.Objects.Count);
        if (_timeScale.Problem(world) is { } slow) return (SoakCheck.TimeScale, slow);
        if (QuestProblem() is { } back) return (SoakCheck.CareerQuest, back);
        if (step % SoakBounds.SceneScanEvery == 0 && SceneProblem(world) is { } scan) return scan;
        if (step % SoakBounds.HeapEvery == 0 && HeapProblem(recordingBytes) is { } heap) return (SoakCheck.Heap, heap);
        return null;
    }

    /// <summary>The heap at the end of a session, however long it ran.</summary>
    public string? AtSessionEnd(long recordingBytes) => HeapProblem(recordingBytes);

    private string? QuestProblem()
    {
        int quest = store.GetInt(ProgressKeys.Quest);
        bool reset = store.Wipes != _wipes;
        int before = _quest;
        (_quest, _wipes) = (quest, store.Wipes);
        if (reset) Resets++;
        HighestQuest = Math.Max(HighestQuest, quest);
        return quest < before && !reset ? $"the saved quest went back from {before} to {quest} without a reset" : null;
    }

    private (SoakCheck, string)? SceneProblem(World world)
    {
        int objects = world.Scene.Objects.Count;
        MaxObjects = Math.Max(MaxObjects, objects);
        MaxObjectsOverBuilt = Math.Max(MaxObjectsOverBuilt, objects - _built);
        if (objects - _built > SoakBounds.ObjectsOverBuilt)
            return (SoakCheck.Objects, $"{objects} objects in scene \"{world.Scene.Name}\", {objects - _built} more than it was built with " +
                $"({_built}), over the bound of {SoakBounds.ObjectsOverBuilt}");
        _statuses.Clear();
        world.Scene.FindComponents(_statuses, includeInactive: true);
        foreach (var s in _statuses)
            if (s.maxHealth <= 0 || s.health < 0 || s.health > s.maxHealth)
                return (SoakCheck.Health, $"\"{s.GameObject.Name}\" has health {s.health} of {s.maxHealth}");
        return null;
    }

    private string? HeapProblem(long recordingBytes)
    {
        long heap = LiveHeap(recordingBytes);
        MaxHeapBytes = Math.Max(MaxHeapBytes, heap);
        long growth = heap - _baseline;
        return growth > SoakBounds.HeapGrowthBytes
            ? $"the live managed heap grew by {Mb(growth)} MB to {Mb(heap)} MB, over the bound of {Mb(SoakBounds.HeapGrowthBytes)} MB"
            : null;
    }

    private static long LiveHeap(long recordingBytes) => GC.GetTotalMemory(forceFullCollection: true) - recordingBytes;

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
}

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// A seeded monkey soak of one scene: sessions started in the scene, one after another on the same
/// saved progress, until the simulated steps are spent or the faults reach the options' limit.
/// </summary>
public static class SoakRun
{
    public static SoakFigures Scene(SoakOptions options)
    {
        var figures = new SoakFigures(options.Scene, options.Seed);
        var store = new WatchedStore();
        SoakStart.Fill(store, options.Seed);
        var watch = new SoakWatch(store);
        var session = new SoakSession(options, store, watch, figures);
        while (figures.Steps < options.Steps && figures.Faults.Count < options.MaxFaults)
        {
            if (session.Run(figures.Sessions, (int)(options.Steps - figures.Steps)) is { } fault) figures.Faults.Add(fault);
            figures.Sessions++;
        }
        figures.MaxObjects = watch.MaxObjects;
        figures.MaxObjectsOverBuilt = watch.MaxObjectsOverBuilt;
        figures.MaxHeapBytes = watch.MaxHeapBytes;
        figures.BaselineHeapBytes = watch.BaselineHeapBytes;
        figures.HighestQuest = watch.HighestQuest;
        figures.Resets = watch.Resets;
        return figures;
    }
}

namespace Hornwick.Game.Playtest.Soak;

/// <summary>The limits a soak holds the game to, and how often it looks.</summary>
public static class SoakBounds
{
    /// <summary>
    /// Objects in the live scene beyond what it had on its first frame. A scene is built whole (the level,
    /// the largest, with some 1400 objects) and the level keeps its animal populations fixed by respawning
    /// and its prints in a pool; what play adds (hit volumes, damage numbers, death bodies, meat, advert
    /// cards) lives for seconds. 650 more leaves room for a crowd fight with every death body still lying,
    /// and is far below what an object made per step and never removed reaches within a minute (3600).
    /// Counted from the scene as built, so the bound keeps its meaning as the level gains content.
    /// </summary>
    public const int ObjectsOverBuilt = 650;

    /// <summary>
    /// Growth of the live managed heap (after a full collection, less the soak's own recording buffer)
    /// over what it was when the soak's first scene had just been built. The level's whole live state is
    /// about 2 MB (the bench process with the level loaded holds about 3 MB); a load briefly holds the old
    /// scene and the new one; the developer log keeps at most 4096 lines. 16 MB is several times all of
    /// that, so play never reaches it, while a leak of a level per load, of a few hundred bytes a step,
    /// or anything the runtimes keep past their life (the soak starts a runtime per session) crosses it.
    /// </summary>
    public const long HeapGrowthBytes = 16L * 1024 * 1024;

    /// <summary>Health and object counts are read every this many steps (a sixth of a second).</summary>
    public const int SceneScanEvery = 10;

    /// <summary>The heap is measured every simulated minute (a full collection costs a few milliseconds).</summary>
    public const int HeapEvery = 3600;
}

namespace Hornwick.Game.Playtest.Soak;

/// <summary>What a soak watches after its steps; a fault names the one that failed.</summary>
public enum SoakCheck
{
    /// <summary>A component, routine, handler or clip threw.</summary>
    ComponentFault,
    /// <summary>A character's health left 0..its maximum.</summary>
    Health,
    /// <summary>The time scale was not 1 with nothing up that may hold it.</summary>
    TimeScale,
    /// <summary>The saved career quest went back without a reset.</summary>
    CareerQuest,
    /// <summary>More objects in the scene than the bound.</summary>
    Objects,
    /// <summary>More live managed heap than the bound.</summary>
    Heap,
}

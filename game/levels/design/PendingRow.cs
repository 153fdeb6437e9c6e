namespace Hornwick.Game.Levels.Design;

/// <summary>A quest target whose reporting objects arrive with later work, and what it waits for.</summary>
public readonly record struct PendingRow(int Quest, string Target, string WaitsFor);

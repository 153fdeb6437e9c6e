namespace Hornwick.Engine.Animation;

/// <summary>A registered animator state: its length (0 for open-ended) and the state that follows when it ends, if any.</summary>
public sealed record AnimatorState(string Name, float Length = 0f, string? Next = null);

namespace Hornwick.Engine.Animation;

/// <summary>When a queued clip starts: at once, or after the other clips of its layer have finished.</summary>
public enum QueueMode
{
    CompleteOthers,
    PlayNow,
}

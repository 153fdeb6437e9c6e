namespace Hornwick.Engine.Audio;

/// <summary>One event sent to the sink, as recorded for tests. For one-shots SourceId names the asking source (the sink is not told).</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, long SourceId, AudioClip? Clip, float Volume, bool Loop, long Frame);

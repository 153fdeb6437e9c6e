using Hornwick.Engine.Audio;

namespace Hornwick.Engine.Tests.Audio;

/// <summary>A host mixer stand-in that writes down what it was asked to do.</summary>
internal sealed class RecordingSink : IAudioSink
{
    public List<string> Calls { get; } = new();

    public void Play(long sourceId, AudioClip clip, float volume, bool loop) => Calls.Add($"play {sourceId} {clip.Name} {volume:0.###} {(loop ? "loop" : "once")}");
    public void Stop(long sourceId) => Calls.Add($"stop {sourceId}");
    public void OneShot(AudioClip clip, float volume) => Calls.Add($"oneshot {clip.Name} {volume:0.###}");
    public void SetVolume(long sourceId, float volume) => Calls.Add($"volume {sourceId} {volume:0.###}");
}

namespace Hornwick.Engine.Core;

/// <summary>The runtime's clock. Game code reads time only here, so a run replays from its inputs.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame (frame seconds × time scale).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since the runtime started.</summary>
    public float Time => (float)TimeAsDouble;
    public double TimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Game time since the current scene went live.</summary>
    public float TimeSinceSceneLoad => (float)(TimeAsDouble - SceneStart);
    internal double SceneStart;

    public long FrameCount { get; private set; }

    /// <summary>0 stops game time and waits; every-frame callbacks still run.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void Advance(float frameSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = frameSeconds;
        DeltaTime = frameSeconds * _timeScale;
        TimeAsDouble += DeltaTime;
        UnscaledTimeAsDouble += frameSeconds;
    }
}

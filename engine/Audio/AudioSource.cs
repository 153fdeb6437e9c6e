using Hornwick.Engine.Core;

namespace Hornwick.Engine.Audio;

/// <summary>
/// Plays clips on an object. Sounds run on real time, so they carry on through pause and slow
/// motion. A disabled source, or one on an inactive object, stays silent; disabling it stops its sound.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private double _endsAt;
    private bool _started;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>Play <see cref="Clip"/> whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>This source's number in sink events; given on first use.</summary>
    public long SourceId { get; private set; }

    /// <summary>The clip started by <see cref="Play"/> still sounds (one-shots are not counted).</summary>
    public bool IsPlaying => _started && (Loop || World.Time.UnscaledTimeAsDouble < _endsAt);

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        _started = true;
        _endsAt = World.Time.UnscaledTimeAsDouble + Clip.Length;
        Audio.Play(this, Clip, Loop);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            _started = false;
            return;
        }
        _started = false;
        Audio.Stop(this);
    }

    /// <summary>Play a clip once over whatever this source plays, at <paramref name="volume"/> × the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Audio.OneShot(this, clip, float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0f, 1f));
    }

    internal long EnsureId(AudioSystem audio)
    {
        if (SourceId == 0) SourceId = audio.NextSourceId();
        return SourceId;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}

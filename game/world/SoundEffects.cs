using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience;

/// <summary>The goat's action sounds in one place, with a throttle that keeps the running sound from piling up.</summary>
public sealed class SoundEffects : Component, Player.Presence.IFootfallListener
{
    public const float RunningVolume = 0.3f;
    public const float RunningGap = 1.3f;

    public AudioClip? eating;
    public AudioClip? urinate;
    public AudioClip? RUNNING;
    public AudioClip? drinkSound;
    public bool sound;
    private float _gapLeft;

    protected override void Start() => sound = true;

    /// <summary>The level's sound effects: the remembered one while it lives, else the one in the current scene.</summary>
    public static SoundEffects? Of(World world)
    {
        var cache = world.Session.Get<Remembered>();
        if (cache.Instance == null || cache.Instance.GameObject.IsDestroyed || cache.Instance.GameObject.Scene != world.Scene)
            cache.Instance = world.Scene.FindComponent<SoundEffects>(includeInactive: true);
        return cache.Instance;
    }

    public void PlayDrinkSound()
    {
        if (drinkSound != null) GetComponent<AudioSource>()?.PlayOneShot(drinkSound, 1f);
    }

    public void play()
    {
        if (!sound) return;
        // The throttle is a timer rather than a routine: a running goat calls this at every stride.
        sound = false;
        _gapLeft = RunningGap;
        if (RUNNING != null) GetComponent<AudioSource>()?.PlayOneShot(RUNNING, RunningVolume);
    }

    protected override void Update()
    {
        if (_gapLeft <= 0) return;
        _gapLeft -= Time.DeltaTime;
        if (_gapLeft <= 0) sound = true;
    }

    /// <summary>The running hoofbeats come with the goat's running footfalls (the throttle spaces them).</summary>
    public void Footfall(string state)
    {
        if (state == Player.Presence.Footfalls.Running) play();
    }

    /// <summary>The session's remembered instance (the static accessor's storage).</summary>
    public sealed class Remembered
    {
        public SoundEffects? Instance { get; set; }
    }
}

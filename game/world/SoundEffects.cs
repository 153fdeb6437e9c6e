using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience;

/// <summary>The goat's action sounds in one place, with a throttle that keeps the running sound from piling up.</summary>
public sealed class SoundEffects : Component
{
    public const float RunningVolume = 0.3f;
    public const float RunningGap = 1.3f;

    public AudioClip? eating;
    public AudioClip? urinate;
    public AudioClip? RUNNING;
    public AudioClip? drinkSound;
    public bool sound;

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
        StartRoutine(Throttle());
    }

    private IEnumerable<WaitFor> Throttle()
    {
        sound = false;
        if (RUNNING != null) GetComponent<AudioSource>()?.PlayOneShot(RUNNING, RunningVolume);
        yield return WaitFor.GameSeconds(RunningGap);
        sound = true;
    }

    /// <summary>The session's remembered instance (the static accessor's storage).</summary>
    public sealed class Remembered
    {
        public SoundEffects? Instance { get; set; }
    }
}

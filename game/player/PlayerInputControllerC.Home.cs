/*
 * Runs two timed actions as routines: a sleep that goes from night to day and may finish a quest
 * step, and urinating with its clip and sound.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience;
using Hornwick.Game.Hud.Toggles;

namespace Hornwick.Game.Player;

// Sleeping at home (night, three seconds, morning) and urinating.
public sealed partial class PlayerInputControllerC
{
    public const float SleepSeconds = 3f;
    public const float PissSeconds = 3f;

    public void Sleep()
    {
        showHomePopUp = false;
        // The rule is read before the wait, so a change of quest rules during the sleep does not
        // alter whether it counts.
        StartRoutine(SleepRoutine(Rules.SleepStep));
    }

    private IEnumerator<WaitFor> SleepRoutine(bool completesStep)
    {
        _dayNight?.startNight();
        yield return WaitFor.GameSeconds(SleepSeconds);
        if (completesStep) _progress?.StepDone();
        _dayNight?.startDay();
    }

    public void pissing() => StartRoutine(pissDelay());

    private IEnumerator<WaitFor> pissDelay()
    {
        _clips?.CrossFade("pissing", 0.3f);
        // A missing link anywhere in this chain gives null, and the action goes on without
        // starting a sound.
        var clip = GetComponent<Manager>()?.gameManager?.GetComponent<SoundEffects>()?.urinate;
        if (_audio != null && clip != null)
        {
            // Played as the source's own clip so that stopping the source cuts it.
            _audio.Clip = clip;
            _audio.Loop = false;
            _audio.Volume = 1f;
            _audio.Play();
        }
        yield return WaitFor.GameSeconds(PissSeconds);
        _audio?.Stop();
        _clips?.Stop("Idle");
    }
}

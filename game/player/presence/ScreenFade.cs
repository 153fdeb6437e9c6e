using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Presence;

/// <summary>
/// A short fade through black over the whole screen, for moves the eye should not follow (a goat going
/// through a cave): the screen darkens, the move happens unseen, and the view comes back.
/// </summary>
public sealed class ScreenFade : Component
{
    public float fadeOutSeconds = 0.35f;
    public float holdSeconds = 0.1f;
    public float fadeInSeconds = 0.45f;
    public Color color = new(0, 0, 0, 1);

    private float _darkness;

    /// <summary>0 clear .. 1 fully dark.</summary>
    public float Darkness => _darkness;

    /// <summary>A fade is running: a second one waits for it to end.</summary>
    public bool Busy { get; private set; }

    /// <summary>Darken, run <paramref name="whileDark"/>, then clear again; false while a fade is already running.</summary>
    public bool Through(Action whileDark)
    {
        if (Busy) return false;
        Busy = true;
        StartRoutine(Run(whileDark));
        return true;
    }

    protected override void OnDisable()
    {
        _darkness = 0;
        Busy = false;
    }

    private IEnumerable<WaitFor> Run(Action whileDark)
    {
        // Unscaled time: a fade started as a box stops the world still ends.
        for (float t = 0; t < fadeOutSeconds; t += Time.UnscaledDeltaTime)
        {
            _darkness = t / fadeOutSeconds;
            yield return WaitFor.NextFrame;
        }
        _darkness = 1;
        whileDark();
        yield return WaitFor.UnscaledSeconds(holdSeconds);
        for (float t = 0; t < fadeInSeconds; t += Time.UnscaledDeltaTime)
        {
            _darkness = 1 - t / fadeInSeconds;
            yield return WaitFor.NextFrame;
        }
        _darkness = 0;
        Busy = false;
    }

    protected override void OnGUI()
    {
        if (_darkness <= 0) return;
        var host = World.Host;
        Gui.Box(new Rect(0, 0, host.ScreenWidth, host.ScreenHeight), color with { A = color.A * _darkness });
    }
}

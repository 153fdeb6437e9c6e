using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Frontend.Splash;

/// <summary>
/// The startup logo with its loading bar: once per process it fills the bar at a fixed speed,
/// then reveals the main menu canvas. Any key or click skips straight to the menu.
/// </summary>
public sealed class LogoPresetation : Component
{
    public bool execution;
    public GameObject mainCanvas = null!;
    public float loadSceneAfter = 4f;
    public GameObject? loadobj;
    public float Speed = 0.2f;
    public GameObject Slider = null!;

    private UiSlider _bar = null!;
    private bool _scheduled;
    private long _shownInFrame;

    public static bool firstLaunch(World world) => world.Session.Get<LogoSession>().firstLaunch;

    protected override void Awake()
    {
        var session = World.Session.Get<LogoSession>();
        if (!session.firstLaunch)
        {
            mainCanvas.SetActive(true);
            GameObject.SetActive(false);
            return;
        }
        session.firstLaunch = false;
        mainCanvas.SetActive(false);
        execution = true;
        _bar = Slider.GetComponent<UiSlider>()!;
        _shownInFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        if (!execution) return;
        // The press that revealed the logo (accepting the consent) is not a skip.
        if (Time.FrameCount > _shownInFrame && Input.AnyKeyDown)
        {
            StartMainCanvas();
            return;
        }
        // Clamped here as well: the bar must reach exactly 1 for the logo to finish.
        _bar.Value = Math.Min(1f, _bar.Value + Speed * Time.DeltaTime);
        if (_bar.Value >= 1f)
        {
            loadobj?.SetActive(false);
            if (!_scheduled)
            {
                _scheduled = true;
                StartRoutine(AfterFullBar());
            }
        }
    }

    public void StartMainCanvas()
    {
        execution = false;
        mainCanvas.SetActive(true);
        GameObject.SetActive(false);
    }

    private IEnumerable<WaitFor> AfterFullBar()
    {
        yield return WaitFor.GameSeconds(loadSceneAfter);
        StartMainCanvas();
    }
}

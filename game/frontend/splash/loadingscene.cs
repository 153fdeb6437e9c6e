using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Frontend.Splash;

/// <summary>
/// The loading screen: builds the level in the background while a bar moves. The level is
/// often ready within a few frames; the screen then stays up for a readable moment rather than
/// flashing by. Its root outlives the switch by one frame so the load can be seen finishing.
/// </summary>
public sealed class loadingscene : Component
{
    /// <summary>Real seconds the screen stays up at least, enough to read its line and tip.</summary>
    public const float MinimumSeconds = 1.2f;

    public GameObject? loadobj;
    public string levelName = "Enter Scene Name";
    public GameObject Slider = null!;

    protected override void Start()
    {
        if (GameObject.Transform.Parent == null) World.MarkPersistent(GameObject);
        StartRoutine(Load(Slider.GetComponent<UiSlider>()!));
    }

    private IEnumerable<WaitFor> Load(UiSlider bar)
    {
        var home = Scene;
        var load = World.LoadSceneAsync(levelName);
        load.AllowActivation = false;
        double shownAt = Time.UnscaledTimeAsDouble;
        while (true)
        {
            if (!load.IsDone && World.Scene != home)
            {
                // Another scene was loaded over ours, which cancels the level's load: nothing to wait for.
                World.Destroy(GameObject);
                yield break;
            }
            if (load.IsDone)
            {
                Log.Write("Loading complete");
                loadobj?.SetActive(false);
                World.Destroy(GameObject);
                yield break;
            }
            if (Time.UnscaledTimeAsDouble - shownAt >= MinimumSeconds - 1e-4) load.AllowActivation = true;
            // The bar adds up the progress rather than showing it; past 0.8 it reads as full.
            bar.Value += load.Progress;
            if (bar.Value > 0.8f) bar.Value = 1f;
            yield return WaitFor.NextFrame;
        }
    }
}

using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Quests.Ending;

/// <summary>
/// Counts the time played in the level into the saved progress: real seconds while the world runs at play speed
/// (not under the pause window, the map or a box that slows it). Written every half minute and when the level
/// goes, so the store is not rewritten every frame.
/// </summary>
public sealed class PlayTimeCounter : Component
{
    public const float SaveEverySeconds = 30f;
    /// <summary>Below this time scale the world counts as paused (pause window, map, success box, notices).</summary>
    public const float PlaySpeed = 0.5f;

    private double _unsaved;
    private double _sinceSave;

    /// <summary>Seconds played, the saved ones and those of this level load not yet written.</summary>
    public int Seconds => new SavedProgress(Store).PlayTimeSeconds + (int)_unsaved;

    protected override void Update()
    {
        if (Time.TimeScale < PlaySpeed) return;
        _unsaved += Time.UnscaledDeltaTime;
        _sinceSave += Time.UnscaledDeltaTime;
        if (_sinceSave >= SaveEverySeconds) Save();
    }

    /// <summary>Write the whole seconds counted so far; the fraction carries over.</summary>
    public void Save()
    {
        _sinceSave = 0;
        int whole = (int)_unsaved;
        if (whole <= 0) return;
        var progress = new SavedProgress(Store);
        progress.PlayTimeSeconds = (int)Math.Min(int.MaxValue, (long)progress.PlayTimeSeconds + whole);
        _unsaved -= whole;
    }

    protected override void OnDestroy() => Save();
}

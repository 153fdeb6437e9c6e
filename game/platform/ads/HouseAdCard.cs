using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// A house advert on screen. It counts down in real time (the world may be slowed or stopped
/// behind it), closes itself when the count ends and can be closed at any moment before.
/// </summary>
public sealed class HouseAdCard : Component
{
    public HouseAdKind Kind;
    public float Seconds;
    public float Remaining;

    /// <summary>The card's countdown text, when it is drawn.</summary>
    public Engine.UI.UiText? CountdownLabel;

    private Action<bool>? _onClosed;
    private int _shown = -1;
    private Action? _onClicked;
    private bool _closed;
    private bool _counted;

    internal static HouseAdCard Create(World world, HouseAdKind kind, float seconds, Action<bool>? onClosed, Action? onClicked)
    {
        var go = world.Scene.CreateObject("HouseAdCard");
        world.MarkPersistent(go); // a Restart or Exit loads a scene right after asking for the advert
        var card = go.Add<HouseAdCard>(c =>
        {
            c.Kind = kind;
            c.Seconds = seconds;
            c.Remaining = seconds;
            c._onClosed = onClosed;
            c._onClicked = onClicked;
        });
        HouseAdCardView.Build(card);
        return card;
    }

    /// <summary>Whole seconds left, as the card shows them.</summary>
    public int SecondsShown => (int)MathF.Ceiling(Math.Max(0, Remaining));

    protected override void OnEnable()
    {
        if (_counted) return;
        _counted = true;
        AdServices.Of(World).CardsShowing++;
    }

    protected override void OnDisable()
    {
        if (!_counted) return;
        _counted = false;
        AdServices.Of(World).CardsShowing--;
    }

    protected override void Update()
    {
        if (_closed) return;
        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining <= 0) Finish(watchedToTheEnd: true);
        else RefreshCountdown();
    }

    internal void RefreshCountdown()
    {
        if (CountdownLabel == null || _shown == SecondsShown) return;
        _shown = SecondsShown;
        var seconds = _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CountdownLabel.Text = Kind == HouseAdKind.Video ? $"Video ends in {seconds} s  ·  close to skip" : $"Closes in {seconds} s";
    }

    /// <summary>The player closed the card (a video closed early counts as skipped).</summary>
    public void Close() => Finish(watchedToTheEnd: Remaining <= 0);

    /// <summary>The player pressed the advert itself.</summary>
    public void Press() => _onClicked?.Invoke();

    private void Finish(bool watchedToTheEnd)
    {
        if (_closed) return;
        _closed = true;
        World.Destroy(GameObject);
        _onClosed?.Invoke(watchedToTheEnd);
    }
}

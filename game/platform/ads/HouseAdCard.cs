using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// A house advert on screen. It decides on its first frame whether it may go up at all (not over
/// a box waiting for the player's answer), then counts down in real time (the world may be slowed
/// or stopped behind it). Once the count ends the player closes it with Esc, B, Enter, A or a
/// click; a video can also be closed early, which counts as skipped.
/// </summary>
public sealed class HouseAdCard : Component
{
    public HouseAdKind Kind;
    public float Seconds;
    public float Remaining;
    public bool Paced;

    /// <summary>The card's countdown text, when it is drawn.</summary>
    public UiText? CountdownLabel;
    /// <summary>The close control, shown while closing is allowed.</summary>
    public GameObject? CloseButton;

    private Action<HouseCardEnd>? _onEnd;
    private Action? _onShown;
    private Action? _onClicked;
    private int _shownSeconds = -1;
    private bool _up;
    private bool _closed;
    private bool _counted;

    internal static HouseAdCard Create(World world, HouseAdKind kind, float seconds, bool paced, Action<HouseCardEnd>? onEnd,
        Action? onShown, Action? onClicked)
    {
        var go = world.Scene.CreateObject("HouseAdCard");
        world.MarkPersistent(go); // a Restart or Exit loads a scene right after asking for the advert
        var card = go.Add<HouseAdCard>(c =>
        {
            c.Kind = kind;
            c.Seconds = seconds;
            c.Remaining = seconds;
            c.Paced = paced;
            c._onEnd = onEnd;
            c._onShown = onShown;
            c._onClicked = onClicked;
        });
        HouseAdCardView.Build(card);
        go.GetComponent<Canvas>()!.Enabled = false; // up on its first frame, unless it must stand down
        return card;
    }

    /// <summary>Whole seconds left, as the card shows them.</summary>
    public int SecondsShown => (int)MathF.Ceiling(Math.Max(0, Remaining));

    /// <summary>The card is on screen (its first frame has passed and it was not withdrawn).</summary>
    public bool IsUp => _up && !_closed;

    /// <summary>The player may close it now: its count is over, or it is a video (closing skips it).</summary>
    public bool CanClose => Remaining <= 0 || Kind == HouseAdKind.Video;

    protected override void OnDisable()
    {
        if (!_counted) return;
        _counted = false;
        AdServices.Of(World).CardsShowing--;
    }

    protected override void Update()
    {
        if (_closed) return;
        if (!_up)
        {
            GoUpOrStandDown();
            return;
        }
        Remaining = Math.Max(0, Remaining - Time.UnscaledDeltaTime);
        if (ClosePressed()) Close();
        else RefreshCountdown();
    }

    private void GoUpOrStandDown()
    {
        var ads = AdServices.Of(World);
        if (Paced && ads.AnswerBoxShown)
        {
            Finish(HouseCardEnd.Withdrawn);
            return;
        }
        _up = true;
        GetComponent<Canvas>()!.Enabled = true;
        ads.Pacing.NoteCard(Time.UnscaledTimeAsDouble);
        ads.CardsShowing++;
        _counted = true;
        RefreshCountdown();
        _onShown?.Invoke();
    }

    private bool ClosePressed()
    {
        bool back = Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.B);
        bool onward = Game.Ui.SubmitKey.Pressed(Input);
        return back || onward && Remaining <= 0;
    }

    internal void RefreshCountdown()
    {
        CloseButton?.SetActive(CanClose);
        if (CountdownLabel == null || _shownSeconds == SecondsShown) return;
        _shownSeconds = SecondsShown;
        var seconds = _shownSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CountdownLabel.Text = _shownSeconds == 0 ? "Press Esc or click to continue"
            : Kind == HouseAdKind.Video ? $"Video ends in {seconds} s  ·  Esc to skip"
            : $"You can close this in {seconds} s";
    }

    /// <summary>The player closed the card, if it may be closed now (a video closed early counts as skipped).</summary>
    public void Close()
    {
        if (!IsUp || !CanClose) return;
        AdServices.Of(World).CardClosedInFrame = Time.FrameCount;
        Finish(Remaining <= 0 ? HouseCardEnd.Finished : HouseCardEnd.ClosedEarly);
    }

    /// <summary>The player pressed the advert itself; once the count is over that also closes it.</summary>
    public void Press()
    {
        if (!IsUp) return;
        _onClicked?.Invoke();
        if (Remaining <= 0) Close();
    }

    private void Finish(HouseCardEnd end)
    {
        if (_closed) return;
        _closed = true;
        World.Destroy(GameObject);
        _onEnd?.Invoke(end);
    }
}

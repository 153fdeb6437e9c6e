using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// The on-screen stick and buttons show while the player works them (a touch or a mouse press on them) or
/// while the setting keeps them, and fade out while keys or a pad drive the goat. Faded out they still take
/// a press where they stand (that press shows them and works as always); nothing about what each one does
/// changes.
/// </summary>
public sealed class OnScreenControlsVisibility : Component
{
    public const float FadeSeconds = 0.25f;

    /// <summary>The controls' roots: the stick and each button.</summary>
    public List<GameObject> controls = [];

    private readonly List<UiGraphic> _graphics = new();
    private readonly List<float> _alphas = new();
    private float _shown = -1;

    /// <summary>Whether the controls are (or are becoming) visible.</summary>
    public bool Wanted { get; private set; }

    /// <summary>How visible they are now, 0 (faded out) to 1.</summary>
    public float Visibility => Math.Max(0, _shown);

    protected override void Start()
    {
        foreach (var root in controls)
        {
            int from = _graphics.Count;
            root.GetComponentsInChildren(_graphics, includeInactive: true);
            for (int i = from; i < _graphics.Count; i++) _alphas.Add(_graphics[i].Color.A);
        }
        Wanted = World.Settings.AlwaysShowTouchControls;
        Apply(Wanted ? 1 : 0);
    }

    protected override void Update()
    {
        if (World.Settings.AlwaysShowTouchControls || PressedOnControls()) Wanted = true;
        else if (DevicesDrive()) Wanted = false;
        float target = Wanted ? 1 : 0;
        if (_shown == target) return;
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        Apply(_shown < target ? MathF.Min(target, _shown + step) : MathF.Max(target, _shown - step));
    }

    private bool PressedOnControls()
    {
        if (!Input.GetPointerDown(0) || World.Ui.HitTest(Input.PointerPosition) is not { } hit) return false;
        for (int i = 0; i < controls.Count; i++)
            if (hit.Transform.IsChildOf(controls[i].Transform)) return true;
        return false;
    }

    /// <summary>Any key, mouse button or pad button of the binding table held (pause aside), or a pad stick pushed.</summary>
    private bool DevicesDrive() => HandsAtWork.Now(World, except: TouchInput.Pause) != Hands.None;

    private void Apply(float shown)
    {
        _shown = shown;
        for (int i = 0; i < _graphics.Count; i++) _graphics[i].Color = _graphics[i].Color.WithAlpha(_alphas[i] * shown);
    }
}

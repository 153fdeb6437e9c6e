using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// A seeded monkey: random keys (the game's own most often, any other now and then), taps, holds and
/// drags of the pointer, clicks on controls a player could reach, the wheel, and a pad that comes and
/// goes. It looks at the world only as a player looks at the screen, to find what can be clicked, and
/// draws every choice from its own generator, so one seed gives one run.
/// </summary>
public sealed class SoakMonkey(ulong seed)
{
    // One chance in this many steps, for each kind of event.
    private const int KeyEvery = 15, ClickEvery = 40, TapEvery = 120, HoverEvery = 30, WheelEvery = 150, PadEvery = 60;
    private const int FocusLossEvery = 4000, ResizeEvery = 20000;

    /// <summary>One release of the pointer in this many comes with a key or pad press in the same step.</summary>
    private const int ChordEvery = 3;

    /// <summary>
    /// The keys the game reads, walking and striking listed more than once so the goat gets about and into
    /// fights; the rest of the keyboard is pressed too, less often.
    /// </summary>
    private static readonly Key[] PlayKeys =
    [
        Key.W, Key.W, Key.W, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space,
        Key.J, Key.J, Key.J, Key.E, Key.E, Key.Q, Key.C, Key.M, Key.F, Key.F, Key.Escape, Key.Enter, Key.Tab, Key.LeftShift, Key.LeftAlt, Key.F11,
    ];

    private static readonly (int Width, int Height)[] Screens = [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (2560, 1080)];

    private readonly GameRandom _random = new(seed);
    private readonly SoakTargets _targets = new();
    private readonly int[] _keyUntil = new int[(int)Key.Count];
    private readonly int[] _padUntil = new int[(int)GamepadButton.Count];
    private int _step, _pointerUntil = -1, _pointerButton;
    private Vector2 _drag;

    public int Clicks { get; private set; }
    public int KeyPresses { get; private set; }

    /// <summary>Fill this step's frame (kept from the step before: what is held stays held).</summary>
    public void Fill(World world, InputFrame f, SoakHost host)
    {
        _step++;
        f.Wheel = 0;
        f.PointerDelta = Vector2.Zero;
        f.FocusLost = false;
        ReleaseWhatIsDue(f);
        if (_pointerUntil >= _step && _drag != Vector2.Zero) MovePointer(f, host, f.PointerPosition + _drag);
        if (Chance(KeyEvery)) PressKey(f);
        if (Chance(PadEvery)) UsePad(f);
        if (_pointerUntil < _step)
        {
            if (Chance(ClickEvery)) ClickControl(world, f, host);
            else if (Chance(TapEvery)) PressSomewhere(f, host);
            else if (Chance(HoverEvery)) MovePointer(f, host, RandomPoint(host));
        }
        if (Chance(WheelEvery)) f.Wheel = _random.Range(-3, 4);
        if (Chance(FocusLossEvery)) f.FocusLost = true;
        // Half the sessions start on another screen than 1280×720; now and then the window is resized.
        if (_step == 1 && Chance(2) || Chance(ResizeEvery)) (host.ScreenWidth, host.ScreenHeight) = Screens[_random.Range(0, Screens.Length)];
    }

    private bool Chance(int every) => _random.Range(0, every) == 0;

    // Most presses are taps, some are holds (walking, a held strike), a few are long.
    private int HoldSteps() => _random.Range(0, 10) switch
    {
        < 6 => _random.Range(1, 4),
        < 9 => _random.Range(4, 60),
        _ => _random.Range(60, 300),
    };

    private void ReleaseWhatIsDue(InputFrame f)
    {
        for (int k = 0; k < _keyUntil.Length; k++)
            if (_keyUntil[k] == _step) f.Keys[k] = false;
        for (int b = 0; b < _padUntil.Length; b++)
            if (_padUntil[b] == _step) f.GamepadButtons[b] = false;
        if (_pointerUntil == _step)
        {
            f.PointerButtons[_pointerButton] = false;
            _drag = Vector2.Zero;
            // A click that lands with a key in the same frame: the races between a control and the keys.
            if (!Chance(ChordEvery)) return;
            if (Chance(2)) PressKey(f);
            else if (f.GamepadConnected) PressPadButton(f);
            else f.FocusLost = true;
        }
    }

    private void PressKey(InputFrame f)
    {
        var key = _random.Range(0, 10) < 7 ? PlayKeys[_random.Range(0, PlayKeys.Length)] : (Key)_random.Range(1, (int)Key.Count);
        f.Keys[(int)key] = true;
        _keyUntil[(int)key] = _step + HoldSteps();
        KeyPresses++;
    }

    private void UsePad(InputFrame f)
    {
        if (!f.GamepadConnected)
        {
            f.GamepadConnected = _random.Range(0, 4) == 0;
            return;
        }
        switch (_random.Range(0, 20))
        {
            case 0:
                f.GamepadConnected = false;
                Array.Clear(f.GamepadAxes);
                Array.Clear(f.GamepadButtons);
                break;
            case < 10:
                int axis = _random.Range(0, (int)GamepadAxis.Count);
                bool trigger = axis is (int)GamepadAxis.LeftTrigger or (int)GamepadAxis.RightTrigger;
                f.GamepadAxes[axis] = _random.Range(0, 3) == 0 ? 0 : _random.Range(trigger ? 0f : -1f, 1f);
                break;
            default:
                PressPadButton(f);
                break;
        }
    }

    private void PressPadButton(InputFrame f)
    {
        int button = _random.Range(0, (int)GamepadButton.Count);
        f.GamepadButtons[button] = true;
        _padUntil[button] = _step + HoldSteps();
    }

    private void ClickControl(World world, InputFrame f, SoakHost host)
    {
        var target = _targets.Pick(world, _random);
        if (target == null)
        {
            PressSomewhere(f, host);
            return;
        }
        MovePointer(f, host, world.Ui.ScreenRectOf(target).Center);
        Press(f, button: 0, steps: _random.Range(1, 4));
        Clicks++;
    }

    // A tap or a hold anywhere with the left button, or a right-button drag (the camera's look).
    private void PressSomewhere(InputFrame f, SoakHost host)
    {
        MovePointer(f, host, RandomPoint(host));
        int button = _random.Range(0, 10) < 7 ? 0 : _random.Range(1, 3);
        Press(f, button, HoldSteps());
        if (_random.Range(0, 2) == 0) _drag = new Vector2(_random.Range(-12, 13), _random.Range(-8, 9));
    }

    private void Press(InputFrame f, int button, int steps)
    {
        _pointerButton = button;
        f.PointerButtons[button] = true;
        _pointerUntil = _step + steps;
    }

    private void MovePointer(InputFrame f, SoakHost host, Vector2 to)
    {
        to = Vector2.Clamp(to, Vector2.Zero, new Vector2(host.ScreenWidth - 1, host.ScreenHeight - 1));
        f.PointerDelta += to - f.PointerPosition;
        f.PointerPosition = to;
    }

    private Vector2 RandomPoint(SoakHost host) => new(_random.Range(0, host.ScreenWidth), _random.Range(0, host.ScreenHeight));
}

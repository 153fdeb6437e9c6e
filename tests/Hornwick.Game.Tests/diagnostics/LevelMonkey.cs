using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Tests.DiagnosticsTests;

/// <summary>
/// A seeded stand-in for a player in the level: closes the quest's info box, then walks, turns, jumps,
/// strikes, eats and swaps cameras in stretches of one to two seconds, and moves the mouse and the pad.
/// </summary>
internal sealed class LevelMonkey(int seed)
{
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.J, Key.E, Key.C, Key.Up, Key.Left, Key.Right];

    private readonly Random _random = new(seed);
    private int _stretchEnds;
    private bool _clickReleaseDue;

    /// <summary>Fill the frame for step <paramref name="step"/> (from 1), looking at the world only where a player would look at the screen.</summary>
    public void Fill(int step, World world, InputFrame frame)
    {
        frame.Wheel = 0;
        if (_clickReleaseDue)
        {
            frame.PointerButtons[0] = false;
            _clickReleaseDue = false;
        }
        else if (step % 240 == 0 && world.Scene.Find("InfoBoxOk") is { ActiveInHierarchy: true } ok)
        {
            frame.PointerPosition = world.Ui.ScreenRectOf(ok).Center;
            frame.PointerButtons[0] = true;
            _clickReleaseDue = true;
            return;
        }
        if (step < _stretchEnds) return;
        _stretchEnds = step + _random.Next(60, 121);
        Array.Clear(frame.Keys);
        frame.Keys[(int)Key.W] = _random.NextDouble() < 0.6;
        for (int i = 0; i < 2; i++) frame.Keys[(int)Keys[_random.Next(Keys.Length)]] = true;
        frame.PointerPosition = new Vector2(_random.Next(0, 1280), _random.Next(0, 720));
        frame.PointerDelta = _random.NextDouble() < 0.5 ? new Vector2(_random.Next(-8, 9), _random.Next(-4, 5)) : Vector2.Zero;
        frame.GamepadConnected = _random.NextDouble() < 0.3;
        frame.GamepadAxes[(int)GamepadAxis.LeftX] = frame.GamepadConnected ? (float)(_random.NextDouble() * 2 - 1) : 0f;
        frame.GamepadAxes[(int)GamepadAxis.LeftY] = frame.GamepadConnected ? (float)_random.NextDouble() : 0f;
    }
}

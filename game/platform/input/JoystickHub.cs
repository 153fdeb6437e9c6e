namespace Hornwick.Game.Platform.Input;

/// <summary>A stick's move report: its name and axes (each -1..1, +Y up).</summary>
public readonly record struct JoystickMove(string StickName, float X, float Y);

/// <summary>The joystick package's notifications: moves while a stick is deflected, and move-end on release.</summary>
public sealed class JoystickHub
{
    public event Action<JoystickMove>? Moved;
    public event Action<string>? MoveEnded;

    public void RaiseMove(JoystickMove move) => Moved?.Invoke(move);
    public void RaiseMoveEnd(string stickName) => MoveEnded?.Invoke(stickName);
}

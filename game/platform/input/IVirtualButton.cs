namespace Hornwick.Game.Platform.Input;

/// <summary>An on-screen button feeding one named button of the touch layer.</summary>
public interface IVirtualButton
{
    string ButtonName { get; }
    bool IsHeld { get; }

    /// <summary>Frame number in which the current press began.</summary>
    long PressedFrame { get; }
}

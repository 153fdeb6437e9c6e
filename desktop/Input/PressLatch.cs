namespace Hornwick.Desktop.Input;

/// <summary>
/// Keeps a press seen during a frame until a logic step has observed it, so a press and release
/// that both land between two steps still reads as one press.
/// </summary>
internal sealed class PressLatch
{
    private readonly bool[] _pressed;

    public PressLatch(int count) => _pressed = new bool[count];

    public void NotePress(int index) => _pressed[index] = true;

    /// <summary>Down for the coming step: held now, or pressed since the last step.</summary>
    public bool DownForStep(int index, bool heldNow) => heldNow || _pressed[index];

    /// <summary>A step has run: every latched press has been seen.</summary>
    public void StepTaken() => Array.Clear(_pressed);
}

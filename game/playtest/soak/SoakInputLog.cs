/*
 * Note copies a step's number and input into the slot at _next, so once the ring is full each new
 * step overwrites the oldest. Describe() reads the slots back from oldest to newest and passes
 * each frame to the static Describe, which turns one frame into one line. The static one uses only
 * its argument, so it works on a frame that was never noted.
 */
using System.Globalization;
using System.Text;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// The last steps' input frames, kept in a ring of copies (nothing allocated per step), written out
/// as text only when a check fails: what was held, where the pointer was, what the pad did.
/// </summary>
public sealed class SoakInputLog
{
    public const int Kept = 30;

    private readonly InputFrame[] _frames = new InputFrame[Kept];
    private readonly int[] _steps = new int[Kept];
    /// <summary>
    /// _count is how many slots hold a noted step; it stops at Kept while _next keeps going round.
    /// </summary>
    private int _count, _next;

    public SoakInputLog()
    {
        for (int i = 0; i < Kept; i++) _frames[i] = new InputFrame();
    }

    public void Note(int step, InputFrame frame)
    {
        // Copied by value, since a kept reference would show the caller's later changes to that
        // frame.
        _frames[_next].CopyFrom(frame);
        _steps[_next] = step;
        _next = (_next + 1) % Kept;
        _count = Math.Min(_count + 1, Kept);
    }

    /// <summary>One line per kept step, oldest first.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (int i = 0; i < _count; i++)
        {
            // Adding Kept stops the index going negative: after 40 notes _next is 10 and _count
            // 30, so i = 0 gives slot 10, the oldest.
            int at = (_next - _count + i + Kept) % Kept;
            text.Append("  step ").Append(_steps[at].ToString(CultureInfo.InvariantCulture)).Append(": ").AppendLine(Describe(_frames[at]));
        }
        return text.ToString();
    }

    public static string Describe(InputFrame f)
    {
        var c = CultureInfo.InvariantCulture;
        var parts = new List<string>();
        var keys = Enumerable.Range(0, f.Keys.Length).Where(k => f.Keys[k]).Select(k => ((Key)k).ToString()).ToList();
        parts.Add("keys " + (keys.Count == 0 ? "-" : string.Join("+", keys)));
        var buttons = Enumerable.Range(0, f.PointerButtons.Length).Where(b => f.PointerButtons[b]).ToList();
        parts.Add(string.Format(c, "pointer ({0:F0},{1:F0}){2}", f.PointerPosition.X, f.PointerPosition.Y,
            buttons.Count == 0 ? "" : " down " + string.Join(",", buttons)));
        if (f.PointerDelta != System.Numerics.Vector2.Zero) parts.Add(string.Format(c, "moved ({0:F0},{1:F0})", f.PointerDelta.X, f.PointerDelta.Y));
        if (f.Wheel != 0) parts.Add(string.Format(c, "wheel {0}", f.Wheel));
        if (f.GamepadConnected)
        {
            // Axes at exactly zero are left out, so a connected but idle pad reads "pad []".
            var axes = Enumerable.Range(0, f.GamepadAxes.Length).Where(a => f.GamepadAxes[a] != 0)
                .Select(a => string.Format(c, "{0} {1:F2}", (GamepadAxis)a, f.GamepadAxes[a]));
            var pad = Enumerable.Range(0, f.GamepadButtons.Length).Where(b => f.GamepadButtons[b]).Select(b => ((GamepadButton)b).ToString());
            parts.Add("pad [" + string.Join(", ", axes.Concat(pad)) + "]");
        }
        if (f.FocusLost) parts.Add("focus lost");
        return string.Join("; ", parts);
    }
}

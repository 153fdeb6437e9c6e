namespace Hornwick.Desktop.Host;

/// <summary>Short notices shown over the game, each fading out after a few seconds of real time.</summary>
internal sealed class NoticeBoard
{
    public const double ShowSeconds = 3.0, FadeSeconds = 0.6;
    public const int MaxShown = 4;

    private readonly List<(string Text, double Shown)> _notices = new();

    public IReadOnlyList<(string Text, double Shown)> Notices => _notices;

    public void Add(string text, double now)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        if (text.Length > 200) text = text[..200] + "…";
        _notices.Add((text, now));
        if (_notices.Count > MaxShown) _notices.RemoveAt(0);
    }

    /// <summary>Drop notices that have faded out (called every frame, so without a closure).</summary>
    public void Expire(double now)
    {
        for (int i = _notices.Count - 1; i >= 0; i--)
            if (now - _notices[i].Shown >= ShowSeconds + FadeSeconds) _notices.RemoveAt(i);
    }

    /// <summary>1 while shown, falling to 0 over the fade.</summary>
    public static float Opacity(double shown, double now)
    {
        double age = now - shown;
        if (age < ShowSeconds) return 1f;
        return (float)Math.Clamp(1 - (age - ShowSeconds) / FadeSeconds, 0, 1);
    }
}

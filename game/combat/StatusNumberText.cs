namespace Hornwick.Game.Combat;

/// <summary>
/// "value/max" (or "value" alone), rebuilt only when the numbers change: no text per frame. A maximum's row (the
/// texts of every value up to it) is made at once, so health going down and up through a fight makes no text while
/// it lasts; rows made ahead (the maximums the coming levels bring) are kept, so a level rise finds its row ready.
/// Other pairs (a level, a value over its maximum) are kept as they are first made, or made ahead.
/// </summary>
internal sealed class StatusNumberText
{
    private const int MaxKept = 1024;
    /// <summary>Maximums up to this get every value's text made at once.</summary>
    private const int MaxPrepared = 9999;

    private readonly Dictionary<(int, int), string> _made = new();
    private readonly Dictionary<int, string[]> _ahead = new();
    private string[] _row = [];
    private int _rowMax = -1;
    private int _value = int.MinValue, _max = int.MinValue;
    private string _text = "";

    public string Of(int value, int max)
    {
        if (value == _value && max == _max) return _text;
        _value = value;
        _max = max;
        _text = Rowed(value, max) ? Row(max)[value] : Made(value, max);
        return _text;
    }

    /// <summary>Whether this maximum's row is made already (or is one never made as a row).</summary>
    public bool HasRow(int max) => max is < 0 or > MaxPrepared || max == _rowMax || _ahead.ContainsKey(max);

    /// <summary>Forget the rows made ahead, before making those of other maximums.</summary>
    public void ForgetAhead() => _ahead.Clear();

    /// <summary>Make this maximum's row now, for a later <see cref="Of"/> to find without making anything.</summary>
    public void PrepareRow(int max)
    {
        if (max is >= 0 and <= MaxPrepared && !HasRow(max)) _ahead[max] = MakeRow(max);
    }

    /// <summary>Make the text of a pair outside the rows (a level with no maximum) now.</summary>
    public void Prepare(int value, int max)
    {
        if (!Rowed(value, max)) Made(value, max);
    }

    private static bool Rowed(int value, int max) => max is >= 0 and <= MaxPrepared && value >= 0 && value <= max;

    private string[] Row(int max)
    {
        if (max == _rowMax) return _row;
        var row = _ahead.TryGetValue(max, out var ready) ? ready : MakeRow(max);
        (_row, _rowMax) = (row, max);
        return row;
    }

    private static string[] MakeRow(int max)
    {
        var row = new string[max + 1];
        string tail = "/" + max;
        for (int v = 0; v <= max; v++) row[v] = v + tail;
        return row;
    }

    private string Made(int value, int max)
    {
        if (_made.TryGetValue((value, max), out var text)) return text;
        if (_made.Count >= MaxKept) _made.Clear();
        _made[(value, max)] = text = max < 0 ? value.ToString() : value + "/" + max;
        return text;
    }
}

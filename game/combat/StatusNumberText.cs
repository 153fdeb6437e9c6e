namespace Hornwick.Game.Combat;

/// <summary>
/// "value/max" (or "value" alone), rebuilt only when the numbers change: no text per frame. When a new maximum is
/// seen, the texts of every value up to it are made at once, so health going down and up through a fight makes no
/// text while it lasts; other pairs (a level, a value over its maximum) are kept as they are first made.
/// </summary>
internal sealed class StatusNumberText
{
    private const int MaxKept = 1024;
    /// <summary>Maximums up to this get every value's text made at once.</summary>
    private const int MaxPrepared = 9999;

    private readonly Dictionary<(int, int), string> _made = new();
    private string[] _row = [];
    private int _rowMax = -1;
    private int _value = int.MinValue, _max = int.MinValue;
    private string _text = "";

    public string Of(int value, int max)
    {
        if (value == _value && max == _max) return _text;
        _value = value;
        _max = max;
        _text = max is >= 0 and <= MaxPrepared && value >= 0 && value <= max ? Row(max)[value] : Made(value, max);
        return _text;
    }

    private string[] Row(int max)
    {
        if (max == _rowMax) return _row;
        var row = new string[max + 1];
        string tail = "/" + max;
        for (int v = 0; v <= max; v++) row[v] = v + tail;
        (_row, _rowMax) = (row, max);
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

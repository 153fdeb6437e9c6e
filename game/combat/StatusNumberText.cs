namespace Hornwick.Game.Combat;

/// <summary>
/// "value/max" (or "value" alone), rebuilt only when the numbers change: no text per frame. Each pair's text is kept,
/// so health going down and up again through a fight makes each text once.
/// </summary>
internal sealed class StatusNumberText
{
    private const int MaxKept = 1024;

    private readonly Dictionary<(int, int), string> _made = new();
    private int _value = int.MinValue, _max = int.MinValue;
    private string _text = "";

    public string Of(int value, int max)
    {
        if (value == _value && max == _max) return _text;
        _value = value;
        _max = max;
        if (!_made.TryGetValue((value, max), out var text))
        {
            if (_made.Count >= MaxKept) _made.Clear();
            _made[(value, max)] = text = max < 0 ? value.ToString() : value + "/" + max;
        }
        _text = text;
        return _text;
    }
}

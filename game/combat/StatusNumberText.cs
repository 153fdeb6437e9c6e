namespace Hornwick.Game.Combat;

/// <summary>"value/max" (or "value" alone), rebuilt only when the numbers change: no text per frame.</summary>
internal sealed class StatusNumberText
{
    private int _value = int.MinValue, _max = int.MinValue;
    private string _text = "";

    public string Of(int value, int max)
    {
        if (value == _value && max == _max) return _text;
        _value = value;
        _max = max;
        _text = max < 0 ? value.ToString() : value + "/" + max;
        return _text;
    }
}

using System.Globalization;
using System.Text;

namespace Hornwick.Game.Levels.Design;

internal sealed partial class TableJsonReader
{
    /// <summary>A text in quotes, its escapes resolved; <see cref="_at"/> starts on the opening quote.</summary>
    private string QuotedText()
    {
        int start = ++_at;
        // Stays null until the first escape, so a plain text is cut out in one Substring.
        StringBuilder? built = null;
        while (true)
        {
            if (_at >= _json.Length) throw Fail("a text is not closed");
            char c = _json[_at];
            if (c == '"') break;
            if (c < ' ') throw Fail("a line end or control character inside a text");
            if (c != '\\')
            {
                _at++;
                continue;
            }
            built ??= new StringBuilder();
            // Copies the plain run before the backslash; start then moves past the escape. For
            // a\nb this appends "a", Escape adds the line end, and the closing quote appends "b".
            built.Append(_json, start, _at - start);
            _at++;
            Escape(built);
            start = _at;
        }
        string text = built == null ? _json.Substring(start, _at - start) : built.Append(_json, start, _at - start).ToString();
        _at++;
        return text;
    }

    /// <summary>The escape after a backslash; <see cref="_at"/> starts just after the backslash.</summary>
    private void Escape(StringBuilder into)
    {
        if (_at >= _json.Length) throw Fail("a text is not closed");
        char c = _json[_at++];
        switch (c)
        {
            case '"' or '\\' or '/': into.Append(c); return;
            case 'b': into.Append('\b'); return;
            case 'f': into.Append('\f'); return;
            case 'n': into.Append('\n'); return;
            case 'r': into.Append('\r'); return;
            case 't': into.Append('\t'); return;
            case 'u': break;
            default: throw Fail($"unknown escape '\\{c}'");
        }
        char unit = HexUnit();
        if (char.IsHighSurrogate(unit))
        {
            if (_at + 1 >= _json.Length || _json[_at] != '\\' || _json[_at + 1] != 'u') throw Fail("half of a character pair in an escape");
            _at += 2;
            char low = HexUnit();
            if (!char.IsLowSurrogate(low)) throw Fail("half of a character pair in an escape");
            into.Append(unit).Append(low);
            return;
        }
        // A low half is valid only after a high one, and that case has already returned above.
        if (char.IsLowSurrogate(unit)) throw Fail("half of a character pair in an escape");
        into.Append(unit);
    }

    private char HexUnit()
    {
        // The length test guards AsSpan, which would throw its own exception near the end of the
        // text. AllowHexSpecifier admits no sign or spaces, so all four characters must be hex
        // digits.
        if (_at + 4 > _json.Length
            || !ushort.TryParse(_json.AsSpan(_at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
            throw Fail("expected four hex digits after \\u");
        _at += 4;
        return (char)unit;
    }

    /// <summary>A number as written: -? (0 | 1-9 digits) (. digits)? (e|E (+|-)? digits)?</summary>
    private string NumberText()
    {
        int start = _at;
        // Read without a length test, so the caller must have a character at the cursor.
        if (_json[_at] == '-') _at++;
        // A leading zero stands alone: for 012 this method returns "0" and leaves the cursor on
        // the 1. A lone minus sign fails in Digits.
        if (_at < _json.Length && _json[_at] == '0') _at++;
        else Digits();
        if (_at < _json.Length && _json[_at] == '.')
        {
            _at++;
            Digits();
        }
        if (_at < _json.Length && _json[_at] is 'e' or 'E')
        {
            _at++;
            if (_at < _json.Length && _json[_at] is '+' or '-') _at++;
            Digits();
        }
        // Returns the text unconverted, so -0.5e+3 comes back exactly as written.
        return _json.Substring(start, _at - start);
    }

    private void Digits()
    {
        int first = _at;
        while (_at < _json.Length && char.IsAsciiDigit(_json[_at])) _at++;
        // At least one digit is required, which is what rejects "1." and "2e+".
        if (_at == first) throw Fail("expected a digit in a number");
    }
}

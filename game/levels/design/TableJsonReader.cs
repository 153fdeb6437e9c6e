using System.Globalization;

namespace Hornwick.Game.Levels.Design;

/// <summary>
/// Reads the text of a design table (JSON, with comments and trailing commas allowed) into <see cref="TableValue"/>s.
/// Our own small reader: the tables are tiny, and a general-purpose parser's first use in a fresh process cost more
/// than all of the level's tables together.
/// </summary>
internal sealed partial class TableJsonReader
{
    /// <summary>Deeper nesting than any table needs is taken for a broken file.</summary>
    public const int MostDepth = 64;

    private readonly string _table;
    private readonly string _json;
    private int _at;
    private int _line = 1;

    private TableJsonReader(string table, string json) => (_table, _json) = (table, json);

    /// <summary>The one value <paramref name="json"/> holds; where it does not read, the message names the table and the line.</summary>
    public static TableValue Read(string table, string json)
    {
        var reader = new TableJsonReader(table, json);
        reader.SkipSpace();
        var value = reader.Value(1);
        reader.SkipSpace();
        if (reader._at < json.Length) throw reader.Fail("more text after the end of the top value");
        return value;
    }

    private TableValue Value(int depth)
    {
        if (_at >= _json.Length) throw Fail("the text ends where a value was expected");
        char c = _json[_at];
        switch (c)
        {
            case '{': return Nested(depth, TableValueKind.Object, '}');
            case '[': return Nested(depth, TableValueKind.List, ']');
            case '"': return new TableValue(TableValueKind.Text, QuotedText());
            case 't': return Word("true", TableValueKind.True);
            case 'f': return Word("false", TableValueKind.False);
            case 'n': return Word("null", TableValueKind.Null);
            default:
                if (c == '-' || char.IsAsciiDigit(c)) return new TableValue(TableValueKind.Number, NumberText());
                throw Fail($"unexpected character '{c}'");
        }
    }

    /// <summary>An object or a list: its values separated by commas, one more comma allowed before the end.</summary>
    private TableValue Nested(int depth, TableValueKind kind, char end)
    {
        if (depth > MostDepth) throw Fail($"nested deeper than {MostDepth.ToString(CultureInfo.InvariantCulture)}");
        _at++;
        var items = new List<TableValue>();
        while (true)
        {
            SkipSpace();
            if (_at < _json.Length && _json[_at] == end) break;
            string? name = null;
            if (kind == TableValueKind.Object)
            {
                if (_at >= _json.Length || _json[_at] != '"') throw Fail("expected a field name in quotes");
                name = QuotedText();
                SkipSpace();
                Expect(':');
                SkipSpace();
            }
            var item = Value(depth + 1);
            item.Name = name;
            items.Add(item);
            SkipSpace();
            if (_at < _json.Length && _json[_at] == ',') _at++;
            else if (_at < _json.Length && _json[_at] == end) break;
            else throw Fail($"expected ',' or '{end}'");
        }
        _at++;
        return new TableValue(kind, items: items);
    }

    private TableValue Word(string word, TableValueKind kind)
    {
        if (string.CompareOrdinal(_json, _at, word, 0, word.Length) != 0) throw Fail($"unexpected character '{_json[_at]}'");
        _at += word.Length;
        return new TableValue(kind);
    }

    private void Expect(char c)
    {
        if (_at >= _json.Length || _json[_at] != c) throw Fail($"expected '{c}'");
        _at++;
    }

    /// <summary>Spaces, tabs, line ends and comments (// to the end of the line, /* to */).</summary>
    private void SkipSpace()
    {
        while (_at < _json.Length)
        {
            char c = _json[_at];
            if (c == '\n') _line++;
            else if (c == '/') SkipComment();
            else if (c is not (' ' or '\t' or '\r')) return;
            _at++;
        }
    }

    /// <summary>Leaves <see cref="_at"/> on the comment's last character.</summary>
    private void SkipComment()
    {
        char next = _at + 1 < _json.Length ? _json[_at + 1] : '\0';
        if (next == '/')
        {
            int end = _json.IndexOf('\n', _at);
            _at = (end < 0 ? _json.Length : end) - 1;
            return;
        }
        if (next != '*') throw Fail("unexpected character '/'");
        int close = _json.IndexOf("*/", _at + 2, StringComparison.Ordinal);
        if (close < 0) throw Fail("a comment is not closed");
        for (int i = _at; i < close; i++)
            if (_json[i] == '\n') _line++;
        _at = close + 1;
    }

    private DesignDataException Fail(string problem) =>
        new($"{_table}: not readable JSON near line {_line.ToString(CultureInfo.InvariantCulture)}: {problem}");
}

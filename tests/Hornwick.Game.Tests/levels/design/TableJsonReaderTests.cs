/*
 * Holds TableJsonReader to what System.Text.Json makes of the shipped tables, and to small inline
 * documents where the exact text, the error wording or the depth matters. For the shipped tables
 * both parsers read the same text and AssertSame walks the two trees together. The reader keeps a
 * number as it was written, so numbers are compared as text and as values. A refused document must
 * raise a DesignDataException.
 */
using System.Globalization;
using System.Text.Json;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Tests.LevelTests.Design;

public sealed class TableJsonReaderTests
{
    /// <summary>
    /// One case for each .json file in the data folder, so a new table is covered without touching
    /// the test. GetFiles promises no order, hence the sort.
    /// </summary>
    public static TheoryData<string> ShippedTables => new(Directory.GetFiles(DataFiles.Folder, "*.json").Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void Every_shipped_table_reads_the_same_as_a_general_json_document(string table)
    {
        var text = DataFiles.ReadText(table);
        // JsonDocument refuses comments and trailing commas by default while the reader takes
        // both, so it is loosened here to accept the same texts.
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });

        AssertSame(doc.RootElement, TableJsonReader.Read(table, text), "top");
    }

    // document, the value of field "a" as read: kind, then text (numbers as written)
    public static TheoryData<string, string> Values => new()
    {
        { """{ "a": "plain" }""", "Text plain" },
        { """{ "a": "q\" b\\ s\/ \b\f\n\r\t" }""", "Text q\" b\\ s/ \b\f\n\r\t" },
        { """{ "a": "\u00e9\u20AC \ud83d\udc10" }""", "Text é€ 🐐" },
        { """{ "a": -0.5e+3 }""", "Number -0.5e+3" },
        { """{ "a": 1, "a": 2 }""", "Number 2" },
        { "// a comment\n{ /* one\nmore */ \"a\": [1, 2,], }", "List " },
        { """{ "a": null }""", "Null " },
        { """{ "a": false }""", "False " },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Texts_escapes_numbers_comments_and_trailing_commas_read_as_written(string json, string expected)
    {
        // When a name is written twice the last one must win: { "a": 1, "a": 2 } gives 2.
        var a = TableJsonReader.Read("t.json", json).Field("a")!;
        // Kind and text are joined by a space, so a value without text, such as null or a list,
        // leaves the trailing space seen in the expected strings.
        Assert.Equal(expected, $"{a.Kind} {a.Text}");
    }

    // document, where the message must say it breaks
    public static TheoryData<string, string> Broken => new()
    {
        { "{ \"a\": 1,\n  oops }", "t.json: not readable JSON near line 2: expected a field name in quotes" },
        { "{ \"a\": [1 2] }", "near line 1: expected ',' or ']'" },
        { "{ \"a\": 01 }", "near line 1: expected ',' or '}'" },
        { "{ \"a\": 1. }", "near line 1: expected a digit in a number" },
        { "{ \"a\": \"no end }", "near line 1: a text is not closed" },
        { "{ \"a\": \"line\nend\" }", "near line 1: a line end or control character inside a text" },
        { "{ \"a\": \"\\x\" }", "near line 1: unknown escape '\\x'" },
        { "{ \"a\": \"\\ud83d\" }", "near line 1: half of a character pair in an escape" },
        { "{ \"a\": \"\\u12g4\" }", "near line 1: expected four hex digits after \\u" },
        { "{ \"a\": tru }", "near line 1: unexpected character 't'" },
        { "{ \"a\": [1,,2] }", "near line 1: unexpected character ','" },
        { "{ \"a\": 1 } {", "near line 1: more text after the end of the top value" },
        { "\n\n/* open", "near line 3: a comment is not closed" },
        { "", "near line 1: the text ends where a value was expected" },
        { "{ \"a\": 1", "near line 1: expected ',' or '}'" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_text_names_the_table_the_line_and_what_is_wrong(string json, string message)
    {
        var e = Assert.Throws<DesignDataException>(() => TableJsonReader.Read("t.json", json));
        Assert.Contains(message, e.Message);
        Assert.StartsWith("t.json: not readable JSON near line ", e.Message);
    }

    [Fact]
    public void Nesting_deeper_than_any_table_needs_is_refused_and_as_deep_as_allowed_reads()
    {
        // Nested(3) gives [[[]]], so the depth counts the outermost list as well.
        string Nested(int depth) => new string('[', depth) + new string(']', depth);

        // The limit itself must still read; one level more is refused below.
        Assert.Equal(TableValueKind.List, TableJsonReader.Read("t.json", Nested(TableJsonReader.MostDepth)).Kind);
        var e = Assert.Throws<DesignDataException>(() => TableJsonReader.Read("t.json", Nested(TableJsonReader.MostDepth + 1)));
        Assert.Contains("nested deeper than", e.Message);
    }

    /// <summary>
    /// Checks the kind of a node before its content, then recurses by position. A missing or extra
    /// child fails at its parent, before any children are compared.
    /// </summary>
    private static void AssertSame(JsonElement expected, TableValue actual, string where)
    {
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                Assert.Equal(TableValueKind.Object, actual.Kind);
                var fields = expected.EnumerateObject().ToList();
                // Compared as a sequence, so order, count and repeated names must all agree. This
                // also makes the index into Items valid in the loop below.
                Assert.Equal(fields.Select(f => f.Name), actual.Items.Select(i => i.Name));
                for (int i = 0; i < fields.Count; i++) AssertSame(fields[i].Value, actual.Items[i], $"{where}.{fields[i].Name}");
                break;
            case JsonValueKind.Array:
                Assert.Equal(TableValueKind.List, actual.Kind);
                Assert.Equal(expected.GetArrayLength(), actual.Items.Count);
                for (int i = 0; i < actual.Items.Count; i++) AssertSame(expected[i], actual.Items[i], $"{where}[{i}]");
                break;
            case JsonValueKind.String:
                Assert.Equal(TableValueKind.Text, actual.Kind);
                Assert.Equal(expected.GetString(), actual.Text);
                break;
            case JsonValueKind.Number:
                Assert.Equal(TableValueKind.Number, actual.Kind);
                // The raw text catches a reader that tidies numbers, for example one turning 1.50
                // into 1.5.
                Assert.Equal(expected.GetRawText(), actual.Text);
                // Comparing bits is stricter than comparing floats, as it tells -0 from 0. The
                // invariant culture keeps the point as decimal sign on a machine set to use a
                // comma.
                Assert.Equal(BitConverter.SingleToInt32Bits(expected.GetSingle()),
                    BitConverter.SingleToInt32Bits(float.Parse(actual.Text, NumberStyles.Float, CultureInfo.InvariantCulture)));
                break;
            // True, false and null end up here. They hold nothing further to compare, and the two
            // enums are different types, so the member names must match.
            default:
                Assert.Equal(expected.ValueKind.ToString(), actual.Kind.ToString());
                break;
        }
    }
}

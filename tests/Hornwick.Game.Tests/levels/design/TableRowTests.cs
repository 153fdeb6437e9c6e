/*
 * Checks that a field is accepted only in the form asked for, with no conversion from text to
 * number or from 2.0 to a whole number. Each case wraps one written value in a document with a
 * single field.
 */
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Tests.LevelTests.Design;

public sealed class TableRowTests
{
    // the value written for field "v", what is asked of it, the message (or "" when it reads)
    public static TheoryData<string, string, string> Reads => new()
    {
        { "-12", "whole", "" },
        { "2.0", "whole", "field \"v\": expected a whole number" },
        { "1e2", "whole", "field \"v\": expected a whole number" },
        { "3000000000", "whole", "field \"v\": expected a whole number" },
        { "1e400", "number", "field \"v\": expected a finite number" },
        { "\"3\"", "number", "field \"v\": expected a number" },
        { "null", "number", "field \"v\": missing" },
        { "[1, 2]", "vector", "field \"v\": expected [x, y, z]" },
        { "[1, \"2\", 3]", "vector", "field \"v\": expected [x, y, z] of numbers" },
        { "[1, 2.5, -3e-1]", "vector", "" },
    };

    /// <summary>
    /// 3000000000 has no fraction but is past the int limit of 2147483647, and 1e400 is too large
    /// for a finite float.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reads))]
    public void A_field_reads_only_as_the_kind_it_is_written_in(string written, string asked, string message)
    {
        var row = JsonTable.Root("t.json", $"{{ \"v\": {written} }}");
        // A local function lets Assert.Throws run the read itself, and object lets one comparison
        // serve both result types.
        object Read() => asked switch
        {
            "whole" => row.Whole("v"),
            "number" => row.Number("v"),
            _ => row.Vector("v"),
        };

        if (message.Length > 0)
        {
            var e = Assert.Throws<DesignDataException>(Read);
            Assert.Equal("t.json: top: " + message, e.Message);
            return;
        }
        // Just two cases get this far, so a new readable case with another value needs its own
        // expected result.
        Assert.Equal(asked == "whole" ? -12 : new System.Numerics.Vector3(1, 2.5f, -0.3f), Read());
    }
}

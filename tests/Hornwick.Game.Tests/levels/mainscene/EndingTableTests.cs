/*
 * Checks that the ending's table reads, that a bad field stops it with a DesignDataException, and
 * that the credits keep up with the packages the game takes along. The fault cases each break one
 * place in a small good sample. The credits test reads project files from disk, so it has to run
 * from a folder below the one holding Directory.Packages.props.
 */
using System.Xml.Linq;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene.Ending;

namespace Hornwick.Game.Tests.LevelTests;

public sealed class EndingTableTests
{
    /// <summary>
    /// Holds just two flight points and one credits page, so taking away a point or the page falls
    /// below the minimum. The fault cases replace exact fragments of this text and must change
    /// along with it.
    /// </summary>
    private const string Good = """
        { "flightSeconds": 20, "flight": [ { "at": [0, 5, 0], "look": [1, 0, 1] }, { "at": [9, 9, 9], "look": [0, 0, 0] } ],
          "pageSeconds": 4, "credits": [ { "title": "HORNWICK", "lines": ["A line."] } ] }
        """;

    [Fact]
    public void A_good_table_reads_and_the_shipped_one_does_too()
    {
        var table = EndingTable.Read(Good);
        Assert.Equal(2, table.Flight.Count);
        Assert.Equal("HORNWICK", table.Credits[0].Title);
        Assert.True(EndingTable.Shipped().Credits.Count > 0);
    }

    [Theory]
    [InlineData("\"flightSeconds\": 20", "\"flightSeconds\": 0", "flightSeconds")]
    [InlineData(", { \"at\": [9, 9, 9], \"look\": [0, 0, 0] }", "", "at least two points")]
    [InlineData("\"pageSeconds\": 4", "\"pageSeconds\": -1", "pageSeconds")]
    [InlineData("\"title\": \"HORNWICK\"", "\"title\": \" \"", "heading")]
    [InlineData("[ { \"title\": \"HORNWICK\", \"lines\": [\"A line.\"] } ]", "[]", "at least one page")]
    public void A_broken_table_stops_the_level_naming_the_field(string from, string to, string named)
    {
        // Replace returns the text unchanged when the fragment is absent; such a case fails here
        // because nothing is thrown.
        var e = Assert.Throws<DesignDataException>(() => EndingTable.Read(Good.Replace(from, to)));
        Assert.Contains(EndingTable.Table, e.Message);
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void The_credits_name_every_library_the_game_ships_with_and_what_it_runs_on()
    {
        // Climbs from the test's output folder towards the drive's root. If no folder holds the
        // file, root ends as null and the next assertion reports it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Directory.Packages.props"))) root = root.Parent;
        Assert.NotNull(root);
        // Packages the shipped projects take with them (analysers and test tools stay behind).
        var shipped = new[] { "desktop/Hornwick.Desktop.csproj", "game/Hornwick.Game.csproj", "engine/Hornwick.Engine.csproj" }
            .SelectMany(p => XDocument.Load(Path.Combine(root!.FullName, p)).Descendants("PackageReference"))
            .Where(r => (string?)r.Attribute("PrivateAssets") != "all")
            .Select(r => (string)r.Attribute("Include")!)
            .ToList();
        var listed = XDocument.Load(Path.Combine(root!.FullName, "Directory.Packages.props")).Descendants("PackageVersion")
            .Select(v => (string)v.Attribute("Include")!).ToHashSet();
        // Titles and lines are joined into one text, so a package may be credited in either. The
        // search is for a substring and minds upper and lower case.
        var credits = string.Join("\n", EndingTable.Shipped().Credits.SelectMany(p => p.Lines.Prepend(p.Title)));

        // Assert.All passes on an empty list, so a filter that let nothing through would otherwise
        // go unnoticed.
        Assert.NotEmpty(shipped);
        Assert.All(shipped, package =>
        {
            Assert.Contains(package, listed);
            Assert.Contains(package, credits);
        });
        // The runtime is not a PackageReference, so the search above cannot find it; names like
        // that are listed by hand.
        Assert.All(new[] { ".NET", "raylib", "DejaVu", "HORNWICK" }, name => Assert.Contains(name, credits));
    }
}

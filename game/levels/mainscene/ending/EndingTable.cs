/*
 * Holds the authored data of the close and refuses bad data before anything is built from it.
 * Shipped reads the game's own JSON file and passes the text to Read, which checks each value as
 * it goes and throws at the first bad one, so a table that comes back has positive times, two or
 * more flight points and at least one credits page.
 */
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Quests.Ending;

namespace Hornwick.Game.Levels.MainScene.Ending;

/// <summary>The campaign's close as authored: the closing flight and the credits, checked when the level is built.</summary>
public sealed class EndingTable
{
    public const string Table = "ending.json";

    public required float FlightSeconds { get; init; }
    public required IReadOnlyList<FlightPoint> Flight { get; init; }
    public required float PageSeconds { get; init; }
    public required IReadOnlyList<CreditsPage> Credits { get; init; }

    public static EndingTable Shipped() => Read(DataFiles.ReadText(Table));

    public static EndingTable Read(string json)
    {
        var root = JsonTable.Root(Table, json);
        float seconds = root.Number("flightSeconds");
        if (seconds <= 0) throw root.Fail("flightSeconds", "must be above 0");
        var rows = root.Rows("flight");
        var flight = new List<FlightPoint>(rows.Count);
        foreach (var r in rows) flight.Add(new FlightPoint(r.Vector("at"), r.Vector("look")));
        // One point gives a place but no path to fly along.
        if (flight.Count < 2) throw root.Fail("flight", "a flight needs at least two points");
        float page = root.Number("pageSeconds");
        if (page <= 0) throw root.Fail("pageSeconds", "must be above 0");
        var credits = new List<CreditsPage>();
        foreach (var r in root.Rows("credits"))
        {
            var title = r.Text("title");
            // Trimming serves the check only: "   " is refused, while " Team " is kept with its
            // spaces.
            if (title.Trim().Length == 0) throw r.Fail("title", "a page needs a heading");
            credits.Add(new CreditsPage(title, r.Strings("lines")));
        }
        if (credits.Count == 0) throw root.Fail("credits", "the credits need at least one page");
        return new EndingTable { FlightSeconds = seconds, Flight = flight, PageSeconds = page, Credits = credits };
    }
}

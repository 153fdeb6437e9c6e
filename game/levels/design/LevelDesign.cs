using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

/// <summary>
/// Every design table of the level, read and checked together. A table that breaks a rule
/// stops the level from being built, with a message naming the table, the row and the field.
/// </summary>
public sealed partial class LevelDesign
{
    public const string StartPointsTable = "startpoints.json";
    public const string MatesTable = "mates.json";
    public const string CutscenesTable = "cutscenes.json";
    public const string IconsTable = "icons.json";
    public const string ZonesTable = "zones.json";
    public const string TutorialTable = "tutorial.json";
    public const string PendingTable = "pending.json";

    public const int ZoneGroups = 13;

    public required List<QuestRow> Quests { get; init; }

    /// <summary>The rules of every quest, as the level's components read them.</summary>
    public required QuestRulesTable Rules { get; init; }
    public required List<Placement> StartPoints { get; init; }
    public required Dictionary<string, Placement> MatePoints { get; init; }
    public required float FlightSpeed { get; init; }
    /// <summary>The opening flights by quest number.</summary>
    public required IReadOnlyDictionary<int, QuestFlight> Flights { get; init; }
    public required List<IconRow> Icons { get; init; }
    public required List<ZoneRow> Zones { get; init; }
    public required List<TutorialPage> TutorialPages { get; init; }

    /// <summary>Quest targets whose reporting objects arrive later, with what they wait for.</summary>
    public required IReadOnlyList<PendingRow> Pending { get; init; }

    public bool IsPending(int quest, string target) => Pending.Any(p => p.Quest == quest && p.Target == target);

    /// <summary>The shipped tables, read once per runtime and shared by every level load.</summary>
    public static LevelDesign Shipped(Engine.Core.World world)
    {
        var cache = world.Session.Get<Cache>();
        return cache.Design ??= Load(DataFiles.ReadText);
    }

    /// <summary>Read every table through <paramref name="read"/> (table name → text) and check them.</summary>
    public static LevelDesign Load(Func<string, string> read)
    {
        var campaign = QuestTable.Parse(read(QuestTable.Table));
        var flightsText = read(CutscenesTable);
        var flights = ParseFlights(flightsText, campaign.Quests);
        var quests = campaign.Quests
            .Select((row, q) => row.Cutscene && flights.TryGetValue(q, out var f) ? row with { Rules = row.Rules with { Flight = f } } : row)
            .ToList();
        var design = new LevelDesign
        {
            Quests = quests,
            Rules = new QuestRulesTable(quests.Select(r => r.Rules).ToList(), campaign.AfterCampaign, campaign.FreeModeQuest),
            StartPoints = ParseStartPoints(read(StartPointsTable)),
            MatePoints = ParseMates(read(MatesTable)),
            FlightSpeed = ParseFlightSpeed(flightsText),
            Flights = flights,
            Icons = ParseIcons(read(IconsTable)),
            Zones = ParseZones(read(ZonesTable)),
            TutorialPages = ParseTutorial(read(TutorialTable)),
            Pending = ParsePending(read(PendingTable)),
        };
        design.CheckRules();
        return design;
    }

    public sealed class Cache
    {
        public LevelDesign? Design { get; set; }
    }
}

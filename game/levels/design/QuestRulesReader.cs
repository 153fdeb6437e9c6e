/*
 * Builds a QuestRules from the optional columns of one table row. Read takes each column through a
 * small helper that supplies the value for an absent column and rejects a bad one, then checks the
 * combinations that only make sense together. The steps come from the caller because they are read
 * from the quest's targets; the after-campaign object has no targets and passes an empty list.
 * Names that refer to other tables are not looked up here but in LevelDesign.CheckWorld.
 */
using System.Numerics;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

/// <summary>Reads the rule columns of a quest row (or of the table's after-campaign object); absent columns keep the plain defaults.</summary>
public static class QuestRulesReader
{
    /// <summary>
    /// The position of each word in Weathers and Adverts is cast straight to QuestWeather and
    /// WinAdvert, so "rain" becomes value 1. Reordering a list or its enum without the other
    /// changes what existing tables mean.
    /// </summary>
    public static readonly string[] Weathers = ["clear", "rain", "snow", "wind"];
    public static readonly string[] Adverts = ["none", "video", "menu", "splash", "preloaded"];
    public static readonly string[] FuriousStates = ["hidden", "shown", "pulsing"];

    public static QuestRules Read(TableRow row, IReadOnlyList<QuestStep> steps)
    {
        // One column sets two flags: "hidden" clears both, "shown" sets FuriousShown only, and
        // "pulsing" sets both.
        var furious = OneOf(row, "furious", FuriousStates, "hidden");
        var rules = new QuestRules
        {
            Weather = (QuestWeather)Array.IndexOf(Weathers, OneOf(row, "weather", Weathers, "clear")),
            Advert = (WinAdvert)Array.IndexOf(Adverts, OneOf(row, "advert", Adverts, "none")),
            FuriousShown = furious != "hidden",
            FuriousAnimator = furious == "pulsing",
            MateWaitsAt = row.Has("mateWaitsAt") ? row.Text("mateWaitsAt") : null,
            MateFollows = row.Bool("mateFollows", true),
            SecondKid = row.Bool("secondKid", false),
            RateBox = row.Bool("rateBox", false),
            ObjectCounter = NotNegative(row, "objectCounter"),
            EnemiesTagged = row.Bool("enemiesTagged", true),
            HomePopUp = row.Bool("homePopUp", false),
            Steps = Copy(steps).AsReadOnly(),
            DestinationFollow = row.Bool("destinationFollow", false),
            TimeLimit = NotNegative(row, "timeLimit"),
            MeatRoute = Points(row, "meatRoute"),
            ZoneGroups = Names(row, "zoneGroups"),
            SwitchesOn = Names(row, "switchesOn"),
            FreeNotice = row.Text("freeNotice", ""),
        };
        // mateFollows is true when absent, so a row with mateWaitsAt must also write
        // "mateFollows": false or it fails here.
        if (rules.MateWaitsAt != null && rules.MateFollows) throw row.Fail("mateFollows", "a mate waiting at a point does not follow the goat");
        if (rules.DestinationFollow && !rules.DestinationStep) throw row.Fail("destinationFollow", "the family follows at the destination, but no target is finished there");
        return rules;
    }

    /// <summary>
    /// The absent value goes through the same test, so it must be in the allowed list too. Callers
    /// rely on this: Array.IndexOf on the result cannot give -1.
    /// </summary>
    private static string OneOf(TableRow row, string field, string[] allowed, string absent)
    {
        var value = row.Text(field, absent);
        if (!allowed.Contains(value)) throw row.Fail(field, $"expected one of {string.Join(", ", allowed)}");
        return value;
    }

    private static int NotNegative(TableRow row, string field)
    {
        int value = row.Whole(field, 0);
        if (value < 0) throw row.Fail(field, "must not be negative");
        return value;
    }

    private static System.Collections.ObjectModel.ReadOnlyCollection<string> Names(TableRow row, string field)
    {
        // An absent column gives an empty list rather than null, so callers can loop without a
        // test.
        if (!row.Has(field)) return Array.Empty<string>().AsReadOnly();
        var names = row.Strings(field);
        // Ordinal comparison makes names that differ only in case two separate names. The set only
        // detects repeats; the result keeps the table's order.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (name.Length == 0) throw row.Fail(field, "names must not be empty");
            if (!seen.Add(name)) throw row.Fail(field, $"\"{name}\" is listed twice");
        }
        return names.ToArray().AsReadOnly();
    }

    /// <summary>
    /// An absent route is an empty list, which offers 0 points when CheckQuest compares it with the
    /// meat asked for.
    /// </summary>
    private static System.Collections.ObjectModel.ReadOnlyCollection<Vector3> Points(TableRow row, string field) =>
        (row.Has(field) ? Copy(row.Vectors(field)) : []).AsReadOnly();

    // Copied by hand: the query's copy of a list of a value type is compiled afresh in every fresh process.
    private static T[] Copy<T>(IReadOnlyList<T> list)
    {
        var copy = new T[list.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = list[i];
        return copy;
    }
}

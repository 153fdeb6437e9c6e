using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>The numbers of one kind of animal, read from the creature table.</summary>
public sealed record AnimalStats(
    string Name, string Kind, bool Prey, int Health, int Def, int Atk, int BiteMin, int BiteMax,
    float Detect, float Approach, float LostSight, float Speed, float Cast, float Delay, int TurnDelay,
    float Scale, Color Body, Color Accent)
{
    /// <summary>Hits never make it flinch, so steady striking cannot stop its bites.</summary>
    public bool Stable { get; init; }

    /// <summary>Width, in degrees, of the arc in front of it that its bite reaches.</summary>
    public float Arc { get; init; } = 90f;

    public static AnimalStats Read(TableRow row)
    {
        string brain = row.Text("brain");
        if (brain is not ("fighter" or "prey")) throw row.Fail("brain", "expected \"fighter\" or \"prey\"");
        string kind = row.Text("kind");
        if (!CreatureKinds.IsKnown(kind)) throw row.Fail("kind", $"no creature kind \"{kind}\"");
        var s = new AnimalStats(
            row.Text("name"), kind, brain == "prey",
            row.Whole("health"), row.Whole("def"), row.Whole("atk"), row.Whole("biteMin"), row.Whole("biteMax"),
            row.Number("detect"), row.Number("approach"), row.Number("lostSight"), row.Number("speed"),
            row.Number("cast", 0.3f), row.Number("delay", 0.5f), row.Whole("turnDelay", 4),
            row.Number("scale"), ColorOf(row, "body"), ColorOf(row, "accent"))
        {
            Stable = row.Bool("stability", false),
            Arc = row.Number("arc", 90f),
        };
        if (s.Health < 1) throw row.Fail("health", "an animal needs at least 1 health");
        if (s.BiteMax < s.BiteMin) throw row.Fail("biteMax", "below biteMin");
        if (s.Scale <= 0) throw row.Fail("scale", "must be above 0");
        if (s.Speed <= 0) throw row.Fail("speed", "must be above 0");
        if (s.Arc is <= 0 or > 360) throw row.Fail("arc", "must be above 0 and at most 360 degrees");
        return s;
    }

    private static Color ColorOf(TableRow row, string field)
    {
        var v = row.Vector(field);
        return new Color(v.X, v.Y, v.Z, 1f);
    }
}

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

    /// <summary>Walking speed of its idle strolls, units per second.</summary>
    public float StrollSpeed { get; init; } = DefaultStroll;

    public const float DefaultStroll = 1.6f;
    /// <summary>Experience its death gives the goat (0: none).</summary>
    public int Exp { get; init; }

    /// <summary>Poison ticks its bite may leave (0: a plain bite); each tick takes 2 % of the victim's maximum health.</summary>
    public float Poison { get; init; }

    /// <summary>It spits from afar instead of biting: the spit's speed and range in metres (0: it bites).</summary>
    public float SpitSpeed { get; init; }
    public float SpitRange { get; init; }

    public bool Spits => SpitSpeed > 0;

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
            StrollSpeed = row.Number("strollSpeed", DefaultStroll),
            Exp = row.Whole("exp", 0),
            Poison = row.Number("poison", 0),
            SpitSpeed = row.Has("spit") ? row.Row("spit").Number("speed") : 0,
            SpitRange = row.Has("spit") ? row.Row("spit").Number("range") : 0,
        };
        if (s.Exp < 0) throw row.Fail("exp", "cannot be negative");
        if (s.Poison is < 0 or > 60) throw row.Fail("poison", "expected 0 to 60 ticks");
        if (row.Has("spit") && (s.SpitSpeed <= 0 || s.SpitRange <= 0)) throw row.Fail("spit", "a spit needs a speed and a range above 0");
        if (s.Health < 1) throw row.Fail("health", "an animal needs at least 1 health");
        if (s.BiteMax < s.BiteMin) throw row.Fail("biteMax", "below biteMin");
        if (s.Scale <= 0) throw row.Fail("scale", "must be above 0");
        if (s.Speed <= 0) throw row.Fail("speed", "must be above 0");
        if (s.StrollSpeed <= 0 || s.StrollSpeed > s.Speed) throw row.Fail("strollSpeed", "must be above 0 and at most its running speed");
        if (s.Arc is <= 0 or > 360) throw row.Fail("arc", "must be above 0 and at most 360 degrees");
        return s;
    }

    private static Color ColorOf(TableRow row, string field)
    {
        var v = row.Vector(field);
        return new Color(v.X, v.Y, v.Z, 1f);
    }
}

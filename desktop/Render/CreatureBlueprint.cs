using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Render;

public enum HeadDress { None, Horns, Pointed, Round, LongEars, Antlers, Tusks }

/// <summary>Proportions of one creature kind, in units at scale 1. Legs hang from hips at <see cref="LegLength"/>.</summary>
internal sealed record CreatureBlueprint
{
    public float BodyLength { get; init; } = 1.2f;
    public float BodyHeight { get; init; } = 0.45f;
    public float BodyWidth { get; init; } = 0.42f;
    public float LegLength { get; init; } = 0.5f;
    public float LegThickness { get; init; } = 0.11f;
    /// <summary>Front legs longer (hyena) or shorter (rabbit) than the back ones, as a factor.</summary>
    public float FrontLegFactor { get; init; } = 1f;
    public Vector3 Head { get; init; } = new(0.26f, 0.28f, 0.34f);
    /// <summary>Head centre above the top of the body, and ahead of its front.</summary>
    public float HeadRise { get; init; } = 0.12f;
    public float HeadAhead { get; init; } = 0.08f;
    public Vector3 Snout { get; init; } = new(0.16f, 0.14f, 0.16f);
    public HeadDress Dress { get; init; }
    public float DressSize { get; init; } = 1f;
    public Vector3 Tail { get; init; } = new(0.07f, 0.07f, 0.25f);
    /// <summary>Tail pitch in degrees: positive hangs down.</summary>
    public float TailDroop { get; init; } = 40f;
    public bool Beard { get; init; }
    /// <summary>A neck from the shoulders up to the head, this thick; 0 for none (the head sits on the body).</summary>
    public float Neck { get; init; }
    /// <summary>Ears standing out from the sides of the head, this long; 0 for none.</summary>
    public float SideEars { get; init; }
    /// <summary>The tail in the accent colour, so the rump reads as the back end.</summary>
    public bool AccentTail { get; init; }
    /// <summary>How the horns leave the head, in degrees: positive sweeps them up and back, negative lays them back and down.</summary>
    public float HornRise { get; init; } = -35f;
    /// <summary>Degrees each horn turns outwards as it leaves the head (negative: the tips close in).</summary>
    public float HornSplay { get; init; } = -12f;

    public static CreatureBlueprint For(string kind, int variant) => kind switch
    {
        CreatureKinds.Goat => Goat(variant),
        CreatureKinds.Wolf => new() { BodyLength = 1.3f, BodyHeight = 0.42f, BodyWidth = 0.36f, LegLength = 0.55f, Head = new(0.26f, 0.26f, 0.3f), Snout = new(0.14f, 0.12f, 0.24f), Dress = HeadDress.Pointed, Tail = new(0.1f, 0.1f, 0.5f), TailDroop = 35f },
        CreatureKinds.Dog => new() { BodyLength = 1.0f, BodyHeight = 0.36f, BodyWidth = 0.3f, LegLength = 0.42f, Head = new(0.24f, 0.24f, 0.26f), Snout = new(0.13f, 0.12f, 0.18f), Dress = HeadDress.Round, Tail = new(0.07f, 0.07f, 0.35f), TailDroop = -20f },
        CreatureKinds.Fox => new() { BodyLength = 0.8f, BodyHeight = 0.28f, BodyWidth = 0.24f, LegLength = 0.3f, LegThickness = 0.07f, Head = new(0.2f, 0.2f, 0.22f), Snout = new(0.1f, 0.09f, 0.2f), Dress = HeadDress.Pointed, DressSize = 1.1f, Tail = new(0.14f, 0.14f, 0.55f), TailDroop = 25f },
        CreatureKinds.Bear => new() { BodyLength = 1.8f, BodyHeight = 0.85f, BodyWidth = 0.8f, LegLength = 0.6f, LegThickness = 0.24f, Head = new(0.45f, 0.42f, 0.45f), HeadRise = -0.05f, Snout = new(0.22f, 0.18f, 0.2f), Dress = HeadDress.Round, DressSize = 1.4f, Tail = new(0.12f, 0.12f, 0.12f), TailDroop = 10f },
        CreatureKinds.Boar => new() { BodyLength = 1.3f, BodyHeight = 0.55f, BodyWidth = 0.5f, LegLength = 0.35f, LegThickness = 0.13f, Head = new(0.34f, 0.34f, 0.38f), HeadRise = -0.12f, HeadAhead = 0.02f, Snout = new(0.18f, 0.16f, 0.2f), Dress = HeadDress.Tusks, Tail = new(0.05f, 0.05f, 0.2f), TailDroop = 60f },
        CreatureKinds.Hyena => new() { BodyLength = 1.2f, BodyHeight = 0.45f, BodyWidth = 0.36f, LegLength = 0.5f, FrontLegFactor = 1.25f, Head = new(0.28f, 0.28f, 0.3f), Snout = new(0.15f, 0.14f, 0.18f), Dress = HeadDress.Round, Tail = new(0.08f, 0.08f, 0.3f), TailDroop = 55f },
        CreatureKinds.Deer => new() { BodyLength = 1.35f, BodyHeight = 0.5f, BodyWidth = 0.38f, LegLength = 0.85f, LegThickness = 0.08f, Head = new(0.22f, 0.24f, 0.32f), HeadRise = 0.35f, Snout = new(0.12f, 0.12f, 0.16f), Dress = HeadDress.Antlers, Tail = new(0.08f, 0.1f, 0.12f), TailDroop = -10f },
        CreatureKinds.Rabbit => new() { BodyLength = 0.45f, BodyHeight = 0.26f, BodyWidth = 0.24f, LegLength = 0.12f, LegThickness = 0.07f, FrontLegFactor = 0.8f, Head = new(0.17f, 0.17f, 0.18f), HeadRise = 0.02f, Snout = new(0.08f, 0.07f, 0.06f), Dress = HeadDress.LongEars, Tail = new(0.09f, 0.09f, 0.08f), TailDroop = -30f },
        CreatureKinds.Sheep => new() { BodyLength = 1.1f, BodyHeight = 0.55f, BodyWidth = 0.55f, LegLength = 0.4f, LegThickness = 0.09f, Head = new(0.22f, 0.24f, 0.3f), HeadRise = -0.02f, Snout = new(0.13f, 0.13f, 0.12f), Dress = HeadDress.Round, Tail = new(0.1f, 0.1f, 0.12f), TailDroop = 60f },
        CreatureKinds.Cow => new() { BodyLength = 2.0f, BodyHeight = 0.8f, BodyWidth = 0.75f, LegLength = 0.75f, LegThickness = 0.16f, Head = new(0.36f, 0.4f, 0.5f), HeadRise = -0.05f, Snout = new(0.28f, 0.22f, 0.14f), Dress = HeadDress.Horns, DressSize = 0.8f, Tail = new(0.06f, 0.06f, 0.6f), TailDroop = 75f },
        CreatureKinds.Chicken => new() { BodyLength = 0.35f, BodyHeight = 0.28f, BodyWidth = 0.24f, LegLength = 0.18f, LegThickness = 0.04f, Head = new(0.12f, 0.14f, 0.13f), HeadRise = 0.1f, HeadAhead = -0.02f, Snout = new(0.05f, 0.04f, 0.07f), Tail = new(0.12f, 0.18f, 0.1f), TailDroop = -40f },
        _ => new(),
    };

    /// <summary>
    /// The three goats: a nanny, a long-horned billy and a shaggy kid-like one. Head up on a neck, ears
    /// out and horns sweeping up and back, a dark tail: from behind the outline is a goat's, not a post.
    /// </summary>
    private static CreatureBlueprint Goat(int variant) => (variant % 3) switch
    {
        1 => Goatish with { BodyLength = 1.25f, BodyHeight = 0.5f, BodyWidth = 0.46f, LegLength = 0.52f, DressSize = 1.6f },
        2 => Goatish with { BodyLength = 1.1f, BodyHeight = 0.5f, BodyWidth = 0.48f, LegLength = 0.42f, Head = new(0.27f, 0.28f, 0.32f), DressSize = 0.8f, Tail = new(0.08f, 0.08f, 0.14f) },
        _ => Goatish,
    };

    private static readonly CreatureBlueprint Goatish = new()
    {
        Dress = HeadDress.Horns, DressSize = 1.1f, Beard = true, HeadRise = 0.22f, HeadAhead = 0.12f, Neck = 0.2f, SideEars = 0.17f, HornRise = 40f, HornSplay = 22f,
        AccentTail = true, Tail = new(0.08f, 0.09f, 0.16f), TailDroop = -50f,
    };
}

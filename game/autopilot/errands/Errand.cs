using Hornwick.Engine.Core;

namespace Hornwick.Game.Autopilot.Errands;

/// <summary>How the goat finishes an errand at its place.</summary>
public enum ErrandKind
{
    /// <summary>Kill the animal: fight a fighter, run down a prey.</summary>
    Hunt,
    /// <summary>Splinter the piece with strikes.</summary>
    Break,
    /// <summary>Walk into the place's volume and take what it offers (eat, drink, pick up, touch).</summary>
    Visit,
    /// <summary>Walk into the home and sleep there through the home pop-up.</summary>
    Sleep,
    /// <summary>Stand at the place until what the quest asks for turns up there.</summary>
    Wait,
}

/// <summary>One thing to do next for the running quest: which target it serves, where and how.</summary>
public sealed record Errand(ErrandKind Kind, GameObject Place, string Target)
{
    // The place's life when the errand was given: an animal that died and came back as a herd's new one is another errand.
    private readonly int _life = Place.Life;

    /// <summary>The place is still there to go to, in the life it had when the errand was given.</summary>
    public bool Stands => !Place.IsDestroyed && Place.Life == _life && Place.ActiveInHierarchy;

    /// <summary>The other errand's place is this one's, in the same life (one that died and came back is another place).</summary>
    public bool SamePlace(Errand? other) => other != null && ReferenceEquals(Place, other.Place) && _life == other._life;

    public override string ToString() => $"{Kind} {Place.Name} for \"{Target}\"";
}

/*
 * Names the creature kinds as strings and gathers them in one list, which IsKnown searches, so a
 * new constant must also be added to All before it is accepted.
 */
namespace Hornwick.Engine.Rendering;

/// <summary>The creature kinds the renderer can build; scene data is checked against this list.</summary>
public static class CreatureKinds
{
    public const string Goat = "goat";
    public const string Wolf = "wolf";
    public const string Fox = "fox";
    public const string Bear = "bear";
    public const string Boar = "boar";
    public const string Hyena = "hyena";
    public const string Deer = "deer";
    public const string Rabbit = "rabbit";
    public const string Dog = "dog";
    public const string Chicken = "chicken";
    public const string Sheep = "sheep";
    public const string Cow = "cow";

    public static IReadOnlyList<string> All { get; } =
        [Goat, Wolf, Fox, Bear, Boar, Hyena, Deer, Rabbit, Dog, Chicken, Sheep, Cow];

    /// <summary>
    /// The match is exact and case-sensitive: "goat" is known, "Goat" is not.
    /// </summary>
    public static bool IsKnown(string kind) => All.Contains(kind);
}

namespace Hornwick.Game.Combat;

// The design data names this record in lower case; the name is kept so the tables read the same.
/// <summary>How strongly one element hurts a character, in percent of the hit.</summary>
public sealed class elem
{
    public string elementName = "";
    public int effective = 100;

    /// <summary>The five entries, one per element, all at 100 %.</summary>
    public static elem[] DefaultTable() =>
    [
        new() { elementName = "Normal" },
        new() { elementName = "Fire" },
        new() { elementName = "Ice" },
        new() { elementName = "Earth" },
        new() { elementName = "Lightning" },
    ];
}

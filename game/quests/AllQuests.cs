namespace Hornwick.Game.Quests;

/// <summary>One authored quest of the campaign.</summary>
public sealed class AllQuests
{
    public string name = "Quest";
    public string? statement = "";

    // Descriptive flags for the authors; no logic reads them.
    public bool kill;
    public bool reach;
    public bool eat;

    public List<Kill?> targets = [new(), new(), new(), new(), new()];
}

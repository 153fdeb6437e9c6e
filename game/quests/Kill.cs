namespace Hornwick.Game.Quests;

/// <summary>One target of a quest: the reported name and how many reports it needs.</summary>
public sealed class Kill
{
    public string name = "Target Info";
    public string target = "";
    public int amount;
}

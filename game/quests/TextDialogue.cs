namespace Hornwick.Game.Quests;

/// <summary>Four lines of text, as the character records carry them.</summary>
public sealed class TextDialogue
{
    public string textLine1 = "";
    public string textLine2 = "";
    public string textLine3 = "";
    public string textLine4 = "";
}

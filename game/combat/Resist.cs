namespace Hornwick.Game.Combat;

// The design data names this record in lower case; the name is kept so the tables read the same.
/// <summary>Resistances to the abnormal states, in percent.</summary>
public sealed class resist
{
    public int poisonResist;
    public int silenceResist;
    public int webResist;
    public int stunResist;
}

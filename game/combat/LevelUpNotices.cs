namespace Hornwick.Game.Combat;

/// <summary>
/// The texts of the level-up notice ("LEVEL UP!  +20 HP  +10 MP"), one per pair of gains, kept: every level of a goat
/// brings the same gains, so its notice is made once, ahead of the first rise, and a rise makes no text.
/// </summary>
internal sealed class LevelUpNotices
{
    private const int MaxKept = 64;

    private readonly Dictionary<(int Health, int Mana), string> _made = new();

    public string For(int health, int mana)
    {
        if (_made.TryGetValue((health, mana), out var text)) return text;
        if (_made.Count >= MaxKept) _made.Clear();
        return _made[(health, mana)] = $"LEVEL UP!  +{health} HP  +{mana} MP";
    }
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Furious;

// The life each marked enemy and the prey were in when marked: one that died and came back as a herd's new
// animal is gone for the attack, not still marked where it reappears.
public sealed partial class FuriousAttack
{
    private readonly List<ObjectLife> _markedLives = new();
    private ObjectLife _preyLife;

    private void NoteMarked(GameObject enemy)
    {
        Enemies.Add(enemy);
        _markedLives.Add(new ObjectLife(enemy));
    }

    private void ForgetMarked()
    {
        Enemies.Clear();
        _markedLives.Clear();
    }

    // An enemy put on the list by other means than marking has no life noted and is taken as it is.
    private bool MarkedInThisLife(int i) => i < 0 || i >= _markedLives.Count || !ReferenceEquals(_markedLives[i].Held, Enemies[i]) || _markedLives[i].Alive;

    // A prey chosen by other means than marking is taken as it is.
    private bool PreyInThisLife => !ReferenceEquals(_preyLife.Held, PreyObject) || _preyLife.Alive;
}

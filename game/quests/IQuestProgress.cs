namespace Hornwick.Game.Quests;

/// <summary>
/// What the level's reporters tell the running quest: a target name per kill, meal, drink,
/// pick-up, broken wood or success; a deed that completes a step; a counted object; and the
/// goat's death. Reporters find it once, by type, and keep it.
/// </summary>
public interface IQuestProgress
{
    /// <summary>One unit of progress for every target named exactly <paramref name="targetName"/>.</summary>
    void targetKilled(string targetName);

    /// <summary>The same as <see cref="targetKilled"/>, said by what eats.</summary>
    void consumed(string targetName);

    /// <summary>A deed (a sleep, reaching the destination) counts as one completed target in the next test.</summary>
    void StepDone();

    /// <summary>One more broken object for the quest's object counter.</summary>
    void CountObjects();

    /// <summary>The goat died.</summary>
    void GameOver();
}

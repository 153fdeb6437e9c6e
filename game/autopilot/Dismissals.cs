namespace Hornwick.Game.Autopilot;

/// <summary>
/// The boxes a player clicks away to get on with the game, most covering first: an advert card,
/// a notice, the tutorial, the rating box, the quest's statement, the won quest's box, the pause window.
/// </summary>
public sealed class Dismissals
{
    /// <summary>The buttons that close each box, in the order they are looked for.</summary>
    public static readonly IReadOnlyList<string> Buttons =
    [
        "HouseAdClose",
        "DialogOk",
        "SkipTutorial",
        "RateClose",
        "QuestInfoClose",
        "InfoBoxOk",
        "NextQuestButton",
        "ResumeButton",
    ];

    private readonly ScreenReader _screen;

    public Dismissals(ScreenReader screen) => _screen = screen;

    /// <summary>Click the first box's button that can be clicked; true when a click went out.</summary>
    public bool Step(PilotInput input)
    {
        for (int i = 0; i < Buttons.Count; i++) // by index: no enumerator to allocate each step
            if (_screen.Click(input, Buttons[i])) return true;
        return false;
    }

    /// <summary>A box that waits for a click is up, clickable or not yet (the statement's OK shows after a moment).</summary>
    public bool AnyShown()
    {
        for (int i = 0; i < Buttons.Count; i++)
            if (_screen.Shown(Buttons[i])) return true;
        return false;
    }
}

using System.Numerics;

namespace Hornwick.Game.Quests;

/// <summary>
/// Everything the level does differently for one quest, read once from the quest table. Components
/// ask the running quest's rules instead of asking which quest it is, so each fact has one home.
/// The defaults are those of a plain quest: clear weather, nothing extra switched on.
/// </summary>
public sealed record QuestRules
{
    public static readonly QuestRules Plain = new();

    /// <summary>Set with the quest and again every morning after a sleep.</summary>
    public QuestWeather Weather { get; init; } = QuestWeather.Clear;

    /// <summary>Asked for 1.5 s after the quest is won.</summary>
    public WinAdvert Advert { get; init; } = WinAdvert.None;

    /// <summary>The HUD's furious button is shown while the quest runs.</summary>
    public bool FuriousShown { get; init; }

    /// <summary>The furious button pulses (its animator runs) to draw the eye.</summary>
    public bool FuriousAnimator { get; init; }

    /// <summary>The mate point (a name in the mates table) where the mate waits; null: the mate stays where it is.</summary>
    public string? MateWaitsAt { get; init; }

    /// <summary>False: the mate stops following the goat when the quest is set up.</summary>
    public bool MateFollows { get; init; } = true;

    /// <summary>The second kid joins the family and follows the goat.</summary>
    public bool SecondKid { get; init; }

    /// <summary>The opening camera flight; null for a quest that opens on its statement at once.</summary>
    public QuestFlight? Flight { get; init; }

    /// <summary>Closing the statement box asks the player to rate the game.</summary>
    public bool RateBox { get; init; }

    /// <summary>Broken objects that report "Success" once counted (the counter is shown); 0: no counter.</summary>
    public int ObjectCounter { get; init; }

    /// <summary>Fighting animals are tagged "Enemy" when they wake; false: they keep the tag they were built with.</summary>
    public bool EnemiesTagged { get; init; } = true;

    /// <summary>The home offers its sleep pop-up.</summary>
    public bool HomePopUp { get; init; }

    /// <summary>For each target in catalogue order, how it is finished.</summary>
    public IReadOnlyList<QuestStep> Steps { get; init; } = [];

    /// <summary>Reaching the destination brings the family along.</summary>
    public bool DestinationFollow { get; init; }

    /// <summary>Seconds on the countdown; 0: untimed.</summary>
    public int TimeLimit { get; init; }

    /// <summary>Where the collected meat pieces appear, one after another; empty: meat is simply taken.</summary>
    public IReadOnlyList<Vector3> MeatRoute { get; init; } = [];

    /// <summary>The zone enemy groups switched on for the quest.</summary>
    public IReadOnlyList<string> ZoneGroups { get; init; } = [];

    /// <summary>Named level objects that exist only while this quest runs (every other quest switches them off).</summary>
    public IReadOnlyList<string> SwitchesOn { get; init; } = [];

    /// <summary>The free-mode side notice for this quest; empty: the notice is left as it is.</summary>
    public string FreeNotice { get; init; } = "";

    /// <summary>A night's sleep at home completes a step.</summary>
    public bool SleepStep => Steps.Contains(QuestStep.Sleep);

    /// <summary>Reaching "Destination" completes a step.</summary>
    public bool DestinationStep => Steps.Contains(QuestStep.Destination);

    /// <summary>Meat the goat touches is counted and the route places the next piece.</summary>
    public bool CollectsMeat => MeatRoute.Count > 0;

    public bool Timed => TimeLimit > 0;
}

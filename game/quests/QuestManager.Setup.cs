/*
 * Puts a quest into play, in a fresh level or again in the same one after time runs out. getQuest
 * fixes questId first, because Rules is looked up from it, then switches the scene objects, places
 * the goat and prepares mate, kid, weather and button from those rules. The introduction runs as a
 * routine alongside, while getQuest goes on to load targets, icons and countdown. If the catalogue
 * refuses the quest, the world is still prepared, but the campaign's end starts instead.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Quests;

public sealed partial class QuestManager
{
    public const float CutsceneSeconds = 4f;

    /// <summary>Set up and start quest <paramref name="quest"/> (free mode always plays its own quest).</summary>
    public void getQuest(int quest)
    {
        var table = Catalogue.rules;
        int q = new SavedProgress(Store).FreeMode ? table.FreeModeQuest : quest;
        questId = q;
        Won = false;
        bool ok = Catalogue.setQuest(q);
        var rules = Rules;
        SwitchQuestObjects(rules);
        var goat = GoatInPlay();
        // zonePositions is indexed by quest number; a quest outside the list leaves the goat where
        // it stands.
        if (goat != null && q >= 0 && q < zonePositions.Count) CopyPlacement(zonePositions[q], goat);
        PrepareWorld(rules);
        StartIntroduction(rules, ok);
        if (ok)
        {
            // Must be up before StartCountdown, whose routine gives up as soon as it finds this
            // false.
            startQuest = true;
            target = Catalogue.getQuestTarget()!;
            Amount = Catalogue.getQuestTargetAmount()!;
            // Reads target and Amount by the same index, so both lists have to be in place first.
            PlaceTargetIcons();
            StartCountdown(rules.TimeLimit);
            if (rules.CollectsMeat) _collection?.StartRoute(q);
        }
        else
        {
            StartCampaignEnd();
        }
    }

    /// <summary>The same as <see cref="getQuest"/>; the page tutorial calls it when it ends.</summary>
    public void setQuestID(int quest) => getQuest(quest);

    /// <summary>Every zone group and quest-only object off, then the quest's own on.</summary>
    private void SwitchQuestObjects(QuestRules rules)
    {
        foreach (var group in ZoneGroups()) group?.SetActive(false);
        home2?.SetActive(false);
        foreach (var item in questObjects) item.SetActive(false);
        // Objects are matched by their scene names, so renaming one without changing the rules
        // leaves it switched off, with no error.
        foreach (var group in ZoneGroups())
            if (group != null && rules.ZoneGroups.Contains(group.Name)) group.SetActive(true);
        foreach (var item in questObjects)
            if (rules.SwitchesOn.Contains(item.Name)) item.SetActive(true);
    }

    private void PrepareWorld(QuestRules rules)
    {
        FuriousButton(rules.FuriousShown, rules.FuriousAnimator);
        Weather()?.Set(rules.Weather);
        // When the mate does follow, its switch and active state are left as they were.
        if (!rules.MateFollows) MateStopsFollowing();
        var point = MatePoint(rules.MateWaitsAt);
        if (Mate != null && point != null) CopyPlacement(point, Mate);
        if (rules.SecondKid) SecondKidJoins();
    }

    /// <summary>
    /// A quest with a flight opens on it and then on its statement; a quest without one opens its statement
    /// box at once, so the player always learns what to do. Past the campaign's end there is no statement.
    /// </summary>
    private void StartIntroduction(QuestRules rules, bool questRuns)
    {
        // With a flight the statement waits four seconds; with none it opens at once. With neither
        // flight nor quest no routine starts, so the interface is not hidden here.
        if (rules.Flight != null) StartRoutine(CutsceneWait(CutsceneSeconds));
        else if (questRuns) StartRoutine(CutsceneWait(0f));
    }

    /// <summary>
    /// While it waits, the goat is not tagged "Player", so lookups by that tag miss it. hideGUI
    /// also turns the canvas off, which keeps Countdown from taking seconds. With a sceneTime of 0
    /// there is no yield, and the tag changes and returns within one step.
    /// </summary>
    private IEnumerable<WaitFor> CutsceneWait(float sceneTime)
    {
        var goat = GoatInPlay();
        if (goat != null) goat.Tag = "Dragable";
        if (sceneTime > 0) CutSceneCam?.GetComponent<CutsceneManager>()?.StartCutscene(questId, sceneTime);
        hideGUI();
        if (sceneTime > 0) yield return WaitFor.GameSeconds(sceneTime);
        _gui?.showInfoBox(Catalogue.getStatement(), questId);
        if (goat != null) goat.Tag = "Player";
    }

    private void MateStopsFollowing()
    {
        if (Mate == null) return;
        var follower = Mate.GetComponent<IFollower>();
        // Cleared before the mate is activated, so it does not appear already following.
        if (follower != null) follower.FollowSwitch = false;
        Mate.SetActive(true);
    }

    /// <summary>
    /// Null, for no name or an unmatched one, tells PrepareWorld to leave the mate in place.
    /// </summary>
    private GameObject? MatePoint(string? name)
    {
        if (name == null) return null;
        foreach (var point in (GameObject?[])[MatePositionLevel3, MatePositionLevel4, MatePositionLevel5])
            if (point != null && point.Name == name) return point;
        return null;
    }

    private void SecondKidJoins()
    {
        if (childHorse2 == null) return;
        childHorse2.SetActive(true);
        var follower = childHorse2.GetComponent<IFollower>();
        if (follower == null) return;
        // The leader is named before the switch goes on, so the kid never starts following without
        // this step done.
        follower.FollowLeader = GoatInPlay();
        follower.FollowSwitch = true;
    }

    /// <summary>
    /// Visibility and animation are set separately, so a quest can show the button without its
    /// animator running.
    /// </summary>
    private void FuriousButton(bool on, bool animator)
    {
        var button = _gui?.furiousBtn;
        if (button == null) return;
        button.SetActive(on);
        var anim = button.GetComponent<Animator>();
        if (anim != null) anim.Enabled = animator;
    }

    private Ambience.WeatherMainScene? Weather() => GetComponent<Ambience.WeatherMainScene>();

    /// <summary>
    /// Copies position and rotation only; scale and parent stay as they are.
    /// </summary>
    private static void CopyPlacement(GameObject from, GameObject to)
    {
        to.Transform.Position = from.Transform.Position;
        to.Transform.Rotation = from.Transform.Rotation;
    }

    /// <summary>
    /// Unset groups come back as null entries, so callers must check each one. A new zone group has
    /// to be listed here, or SwitchQuestObjects will not touch it.
    /// </summary>
    private GameObject?[] ZoneGroups() =>
    [
        zone1enemies, zone2enemies, zone3enemies, zone4enemies, zone5enemies, zone6enemies, zone7enemies,
        zone8enemies, zone9enemies, zone10enemies, zone11enemies, zone12enemies, zone13enemies,
    ];
}

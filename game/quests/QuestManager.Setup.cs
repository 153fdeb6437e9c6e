using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Quests;

public sealed partial class QuestManager
{
    public const int FreeModeQuest = 10;
    public const float CutsceneSeconds = 4f;

    /// <summary>Set up and start quest <paramref name="quest"/> (quest 10 in free mode).</summary>
    public void getQuest(int quest)
    {
        int q = new SavedProgress(Store).FreeMode ? FreeModeQuest : quest;
        questId = q;
        bool ok = _catalogue.setQuest(q);
        for (int i = 1; i <= 13; i++) ZoneGroup(i)?.SetActive(false);
        home2?.SetActive(false);
        if (q is >= 0 and <= 11) ZoneGroup(q + 1)?.SetActive(true);
        var goat = GoatInPlay();
        if (goat != null && q >= 0 && q < zonePositions.Count) CopyPlacement(zonePositions[q], goat);
        PrepareWorld(q);
        if (ok)
        {
            startQuest = true;
            target = _catalogue.getQuestTarget()!;
            Amount = _catalogue.getQuestTargetAmount()!;
            PlaceTargetIcons();
            StartCountdown(q < _catalogue.allQuests.Count ? _catalogue.allQuests[q].timeLimit : 0);
        }
        else
        {
            StartCampaignEnd();
        }
    }

    /// <summary>The same as <see cref="getQuest"/>; the page tutorial calls it when it ends.</summary>
    public void setQuestID(int quest) => getQuest(quest);

    private void PrepareWorld(int q)
    {
        switch (q)
        {
            case 0:
                break;
            case 1:
                Weather()?.Wind();
                break;
            case 2:
                Weather()?.Rain();
                MateWaitsAt(MatePositionLevel3);
                break;
            case 3:
                FuriousButton(on: true, animator: true);
                MateStopsFollowing();
                home2?.SetActive(true);
                if (Mate != null && MatePositionLevel4 != null) CopyPlacement(MatePositionLevel4, Mate);
                break;
            case 4:
                Weather()?.Rain();
                MateWaitsAt(MatePositionLevel5);
                break;
            case 5:
                FuriousButton(on: true, animator: false);
                Weather()?.Wind();
                FuriousButton(on: false, animator: false);
                break;
            case 6 or 8:
                FuriousButton(on: true, animator: false);
                Weather()?.Wind();
                break;
            case 7:
                FuriousButton(on: true, animator: false);
                Weather()?.Rain();
                break;
            case 14:
                FuriousButton(on: true, animator: false);
                StartCutscene();
                SecondKidJoins();
                return;
            default:
                FuriousButton(on: true, animator: false);
                if (q >= 15) SecondKidJoins();
                break;
        }
        if (q <= 16) StartCutscene();
    }

    private void StartCutscene() => StartRoutine(CutsceneWait(CutsceneSeconds));

    private IEnumerable<WaitFor> CutsceneWait(float sceneTime)
    {
        var goat = GoatInPlay();
        if (goat != null) goat.Tag = "Dragable";
        CutSceneCam?.GetComponent<CutsceneManager>()?.StartCutscene(questId, sceneTime);
        hideGUI();
        yield return WaitFor.GameSeconds(sceneTime);
        _gui?.showInfoBox(_catalogue.getStatement(), questId);
        if (goat != null) goat.Tag = "Player";
    }

    private void MateWaitsAt(GameObject? point)
    {
        MateStopsFollowing();
        if (Mate != null && point != null) CopyPlacement(point, Mate);
    }

    private void MateStopsFollowing()
    {
        if (Mate == null) return;
        var follower = Mate.GetComponent<IFollower>();
        if (follower != null) follower.FollowSwitch = false;
        Mate.SetActive(true);
    }

    private void SecondKidJoins()
    {
        if (childHorse2 == null) return;
        childHorse2.SetActive(true);
        var follower = childHorse2.GetComponent<IFollower>();
        if (follower == null) return;
        follower.FollowLeader = GoatInPlay();
        follower.FollowSwitch = true;
    }

    private void FuriousButton(bool on, bool animator)
    {
        var button = _gui?.furiousBtn;
        if (button == null) return;
        button.SetActive(on);
        var anim = button.GetComponent<Animator>();
        if (anim != null) anim.Enabled = animator;
    }

    private Ambience.WeatherMainScene? Weather() => GetComponent<Ambience.WeatherMainScene>();

    private static void CopyPlacement(GameObject from, GameObject to)
    {
        to.Transform.Position = from.Transform.Position;
        to.Transform.Rotation = from.Transform.Rotation;
    }

    private GameObject? ZoneGroup(int zone) => zone switch
    {
        1 => zone1enemies, 2 => zone2enemies, 3 => zone3enemies, 4 => zone4enemies, 5 => zone5enemies,
        6 => zone6enemies, 7 => zone7enemies, 8 => zone8enemies, 9 => zone9enemies, 10 => zone10enemies,
        11 => zone11enemies, 12 => zone12enemies, 13 => zone13enemies, _ => null,
    };
}

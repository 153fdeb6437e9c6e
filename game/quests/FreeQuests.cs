using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>The free-mode side notice: the quest table says what each quest's notice reads.</summary>
public sealed class FreeQuests : Component
{
    /// <summary>The side notice panel; its child text carries the notice.</summary>
    public GameObject? sideNotifier;
    public List<int> FreeQuestVar = [0, 0, 0, 0];
    public GameObject? mate, Child1, Player;

    /// <summary>Show <paramref name="quest"/>'s notice; a quest without one leaves the notice as it is.</summary>
    public void StartFreeQuest(int quest)
    {
        var notice = GetComponent<Quests>()?.getRules(quest).FreeNotice ?? "";
        if (notice.Length == 0 || sideNotifier == null) return;
        QuestManager.SetChildText(sideNotifier, notice);
        sideNotifier.SetActive(true);
    }
}

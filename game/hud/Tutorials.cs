using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

/// <summary>
/// The first-play tutorial: the tutorial panel's children are its pages, shown one per OK.
/// When it ends or is skipped, the quest manager starts the saved quest.
/// </summary>
public sealed class Tutorials : Component
{
    public GameObject? tutorialPanel;
    public GameObject? Skipbutton;
    public int progress;

    public void tutorialOk()
    {
        var saved = new SavedProgress(Store) { Tutorial = 0 };
        Skipbutton?.SetActive(true);
        int pages = tutorialPanel?.Transform.ChildCount ?? 0;
        if (progress > pages - 1)
        {
            GetComponent<QuestManager>()?.setQuestID(saved.Quest);
            tutorialPanel?.SetActive(false);
            Skipbutton?.SetActive(false);
            return;
        }
        tutorialPanel!.SetActive(true);
        tutorialPanel.Transform.GetChild(progress).GameObject.SetActive(true);
        if (progress > 0) tutorialPanel.Transform.GetChild(progress - 1).GameObject.SetActive(false);
        progress += 1;
    }

    public void SkipTutorial()
    {
        GetComponent<QuestManager>()?.setQuestID(new SavedProgress(Store).Quest);
        tutorialPanel?.SetActive(false);
        Skipbutton?.SetActive(false);
    }
}

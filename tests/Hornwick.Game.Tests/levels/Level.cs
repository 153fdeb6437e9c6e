using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Game.Hud;
using Hornwick.Game.Levels;
using Hornwick.Game.Quests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Levels;

/// <summary>The shipped level, loaded headless with a chosen saved state.</summary>
internal static class Level
{
    public static TestWorld Start(int quest = 0, bool freeMode = false, bool tutorial = false, Action<IProgressStore>? store = null)
    {
        var s = new MemoryProgressStore();
        s.SetInt("Quest", quest);
        if (freeMode) s.SetInt("FreeMode", 1);
        if (tutorial) s.SetInt("Tutorial", 1);
        store?.Invoke(s);
        return TestWorld.FromScene(GameScenes.CreateRegistry(), "MainScene", new WorldOptions { Store = s });
    }

    public static QuestManager Quests(this TestWorld w) => w.Get<QuestManager>();

    public static GUIFunctions Hud(this TestWorld w) => w.Get<GUIFunctions>();

    public static bool Shown(this TestWorld w, string name) => w.Find(name).ActiveInHierarchy;

    /// <summary>Step past the cutscene until the info box's OK can be pressed, then press it.</summary>
    public static TestWorld CloseIntro(this TestWorld w)
    {
        w.RunUntil(() => w.Find("InfoBoxOk").ActiveInHierarchy, 600, "the info box's OK");
        return w.Click("InfoBoxOk");
    }
}

using Hornwick.Game.Hud;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The level's two canvases: the in-play HUD (hidden during intros and nights) and the boxes over it.</summary>
public static class LevelInterface
{
    public static void Build(LevelContext ctx)
    {
        var gm = ctx.GameManager;
        var gui = gm.GetComponent<GUIFunctions>()!;
        var qm = gm.GetComponent<QuestManager>()!;
        var tutorial = gm.GetComponent<Tutorials>()!;
        var boxes = BoxCanvasBuilder.Build(ctx, gui, qm, tutorial);
        var hud = HudCanvasBuilder.Build(ctx, gui, qm, boxes.GetComponent<CanvasScript>()!);
        qm.canvas = hud;
        Map.WayfindingBuilder.Build(ctx, hud, boxes);
        Ending.EndingBuilder.Build(ctx, boxes, Ending.EndingTable.Shipped());
        gui.sound_touch = Ambience.LevelSounds.Click();
    }
}

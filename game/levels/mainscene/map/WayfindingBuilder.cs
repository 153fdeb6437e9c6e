using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Hud.Map;
using Hornwick.Game.Quests;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Map;

/// <summary>Finding the way: the quest's goals, the full map (and the corner map as its button), and the HUD's goal pointer.</summary>
public static class WayfindingBuilder
{
    public static void Build(LevelContext ctx, GameObject hud, GameObject boxes)
    {
        ctx.GameManager.AddComponent<QuestGoals>();
        var map = MapBuilder.Build(ctx, PlaceTable.Shipped());
        // Esc and Enter reach the map's close button; the pause window never opens over the map.
        boxes.GetComponent<MenuKeys>()?.scope.Add(map.window!);
        ctx.GameManager.GetComponent<GUIFunctions>()?.blockingBoxes.Add(map.window);
        CornerMapButton(ctx, hud, map);
        // Over the goat's own interface (the controls card among it), so a goal's arrow is never hidden.
        GoalPointerBuilder.Build(ctx.TouchControls ?? hud, ctx.Goat);
    }

    /// <summary>A click on the corner map opens the full map; the button shows only while the corner map does.</summary>
    private static void CornerMapButton(LevelContext ctx, GameObject hud, ValleyMap map)
    {
        var button = UiKit.Group(hud, "MinimapButton", UiAnchor.TopRight, new Vector2(-20, 100), new Vector2(180, 180));
        button.Add<UiImage>(i => i.Color = Color.Clear);
        button.Add<UiButton>(b => b.OnClick.AddListener(map.Open));
        UiKit.Label(button, "MinimapButtonHint", "M  full map", UiAnchor.Bottom, new Vector2(0, 30), new Vector2(180, 24), UiStyle.SmallSize - 3,
            UiStyle.Cream, bold: true, outline: true);
        map.minimapButton = button;
        map.minimapCam = ctx.Scene.FindIncludingInactive("MinimapCamera");
    }
}

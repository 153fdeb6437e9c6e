/*
 * Lays out the panel beside the map from top to bottom: title, quest texts, a thin rule, the
 * legend and the close button. The quest texts are made empty and stored in the ValleyMap, which
 * has to exist already, since the button calls its Close. Heights are fixed numbers, so a taller
 * block means moving all that lies below it.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud.Map;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Map;

/// <summary>Beside the map: the running quest with its targets, what the marks mean, and the way back to play.</summary>
public static class MapSidePanel
{
    public static readonly Vector2 Size = new(500, 664);

    public static void Build(GameObject window, ValleyMap map)
    {
        var panel = UiKit.FramedPanel(window, "MapSide", UiAnchor.Right, new Vector2(-36, 0), Size);
        // Leaves a margin of 24 on each side.
        float width = Size.X - 48;
        UiKit.Label(panel, "MapTitle", "THE VALLEY", UiAnchor.Top, new Vector2(0, 18), new Vector2(width, 48), UiStyle.HeadingSize, UiStyle.Gold, bold: true);
        map.questTitle = UiKit.Label(panel, "MapQuestTitle", "", UiAnchor.Top, new Vector2(0, 74), new Vector2(width, 34), UiStyle.LargeBodySize, UiStyle.Cream, TextAnchor.MiddleLeft, bold: true);
        map.questStatement = UiKit.Label(panel, "MapQuestStatement", "", UiAnchor.Top, new Vector2(0, 110), new Vector2(width, 62), UiStyle.SmallSize, UiStyle.Parchment, TextAnchor.UpperLeft);
        // Ends at 286, just above the rule at 298; more target lines than fit in 104 would run
        // towards the legend.
        map.targetLines = UiKit.Label(panel, "MapTargets", "", UiAnchor.Top, new Vector2(0, 182), new Vector2(width, 104), UiStyle.SmallSize, UiStyle.Cream, TextAnchor.UpperLeft);
        UiKit.Box(panel, "MapRule", UiAnchor.Top, new Vector2(0, 298), new Vector2(width, 2), UiStyle.PanelEdge.WithAlpha(0.5f));
        Legend(panel);
        var close = UiKit.Button(panel, "MapClose", "BACK TO PLAY", UiAnchor.Bottom, new Vector2(0, -22), new Vector2(300, 62), map.Close, ButtonLook.Go, UiStyle.LargeBodySize, icon: "play").GameObject;
        BoxKeys.OnlyAnswer(close);
        UiKit.Label(panel, "MapKeysHint", "M or Esc closes the map", UiAnchor.Bottom, new Vector2(0, -90), new Vector2(width, 26), UiStyle.SmallSize - 2, UiStyle.Muted);
    }

    /// <summary>
    /// Family, home and goal colours come from MapBuilder, so the legend follows when the marks
    /// there are recoloured.
    /// </summary>
    private static void Legend(GameObject panel)
    {
        (string Picture, Color Color, float Side, float Turn, string Text)[] rows =
        [
            ("pointer", Color.White, 24, -90, "You, and the way you face"),
            ("heart", MapBuilder.Family, 22, 0, "Your family"),
            ("home", MapBuilder.Homes, 24, 0, "Home"),
            ("ring", MapBuilder.Goal, 26, 0, "A goal of the quest"),
            ("ring", MapBuilder.Nearest, 32, 0, "The nearest goal"),
            ("circle", new Color(0.9f, 0.15f, 0.1f), 12, 0, "Fighting animals"),
            ("circle", new Color(1f, 0.85f, 0.2f), 12, 0, "Prey"),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var (picture, color, side, turn, text) = rows[i];
            // Seven rows of 30 end at 522, and the key hint begins at 548. An eighth would reach
            // 552 and touch it.
            float y = 314 + i * 30;
            // Icons of different sizes share one centre line: x is 52 at any size, y the middle of
            // the 28-high text. The largest, 32 wide, spans 36 to 68 and stays clear of the text
            // at 72.
            UiKit.Picture(panel, "Legend" + i + "Icon", picture, UiAnchor.TopLeft, new Vector2(40 - side / 2 + 12, y + 14 - side / 2), new Vector2(side, side), color).Rotation = turn;
            UiKit.Label(panel, "Legend" + i + "Text", text, UiAnchor.TopLeft, new Vector2(72, y), new Vector2(380, 28), UiStyle.SmallSize, UiStyle.Parchment, TextAnchor.MiddleLeft);
        }
    }
}

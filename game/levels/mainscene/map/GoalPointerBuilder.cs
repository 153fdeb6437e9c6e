using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Map;

/// <summary>The HUD's goal pointer: a gold arrow with the target's name and its distance in a small dark label.</summary>
public static class GoalPointerBuilder
{
    public static readonly Vector2 LabelSize = new(210, 36);

    public static GoalPointer Build(GameObject hud, GameObject? goat)
    {
        // Spread over the whole HUD and never in the pointer's way: the marker is placed in it by reference units.
        var layer = hud.CreateChild("GoalPointer");
        layer.Add<UiRect>(r => r.Stretch());
        var marker = UiKit.Group(layer, "GoalMarker", UiAnchor.TopLeft, Vector2.Zero, new Vector2(56, 56));
        marker.GetComponent<UiRect>()!.Pivot = UiAnchor.Center;
        var arrow = UiKit.Picture(marker, "GoalArrow", "pointer", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50), UiStyle.Gold);
        var label = UiKit.Box(marker, "GoalLabel", UiAnchor.Center, Vector2.Zero, LabelSize, UiStyle.PanelDark, 12);
        var name = UiKit.Label(label.GameObject, "GoalName", "", UiAnchor.Left, new Vector2(12, 0), new Vector2(124, 32), UiStyle.SmallSize,
            UiStyle.Cream, TextAnchor.MiddleLeft, bold: true);
        var distance = UiKit.Label(label.GameObject, "GoalDistance", "", UiAnchor.Right, new Vector2(-12, 0), new Vector2(74, 32), UiStyle.SmallSize,
            UiStyle.Gold, TextAnchor.MiddleRight, bold: true);
        marker.SetActive(false);
        return layer.Add<GoalPointer>(p =>
        {
            p.goat = goat;
            p.marker = marker;
            p.arrow = arrow;
            p.label = label.GameObject.GetComponent<UiRect>();
            p.nameText = name;
            p.distanceText = distance;
        });
    }
}

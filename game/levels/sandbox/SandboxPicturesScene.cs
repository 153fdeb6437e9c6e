/*
 * Lays out one cell for each name in PictureNames.All, with the picture above its name, on a
 * full-size backdrop. The grid follows the list's order, left to right and then down, and grows by
 * rows as names are added.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>Every named picture in a grid with its name, for looking over the icon set.</summary>
public static class SandboxPicturesScene
{
    public const string Name = "SandboxPictures";

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Pictures");
        root.AddComponent<Canvas>();
        var back = root.CreateChild("Back");
        back.AddComponent<UiRect>().Stretch();
        back.Add<UiImage>(i => i.Color = new Color(0.16f, 0.18f, 0.22f));
        var names = PictureNames.All;
        // Eleven cells reach x = 20 + 10 * 114 + 104 = 1264.
        const int columns = 11;
        for (int i = 0; i < names.Count; i++)
        {
            // Remainder gives the column and integer division the row: index 13 is column 2, row
            // 1, so x = 248 and y = 150. Steps of 114 and 130 leave 10 between cells of 104 by
            // 120.
            float x = 20 + i % columns * 114, y = 20 + i / columns * 130;
            var cell = back.CreateChild(names[i]);
            cell.AddComponent<UiRect>().At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(104, 120));
            cell.Add<UiImage>(img => { img.Color = new Color(0.25f, 0.28f, 0.33f); img.CornerRadius = 10; });
            var icon = cell.CreateChild("Icon");
            icon.AddComponent<UiRect>().At(UiAnchor.Top, new Vector2(0, 10), new Vector2(72, 72));
            // The lambda reads the loop's shared i, so it must run within this pass to get this
            // cell's name.
            icon.Add<UiImage>(img => { img.Picture = names[i]; img.Color = new Color(0.98f, 0.8f, 0.3f); });
            var label = cell.CreateChild("Label");
            label.AddComponent<UiRect>().At(UiAnchor.Bottom, new Vector2(0, -6), new Vector2(100, 26));
            label.Add<UiText>(t => { t.Text = names[i]; t.FontSize = 16; t.Alignment = TextAnchor.MiddleCenter; });
        }
    }
}

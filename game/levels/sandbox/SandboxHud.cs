/*
 * Builds a small canvas with an information panel at the top left and a button at the bottom
 * right, and animates the panel's bar. Build creates every element through Child, which lays it
 * out before its image or text is added. The bar's image is handed to a StaminaBar component,
 * which then changes its fill each update without further help from Build.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>The sandbox's interface: a title, a stamina bar that drains and refills, and a button that logs a line.</summary>
public static class SandboxHud
{
    public const string ButtonName = "HowlButton";
    /// <summary>
    /// The exact line the button's click writes to the world's log; being public, it lets other
    /// code look for the same text.
    /// </summary>
    public const string ButtonLogLine = "Sandbox button pressed";

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("SandboxHud");
        root.AddComponent<Canvas>();

        var panel = Child(root, "Panel", r => r.At(UiAnchor.TopLeft, new Vector2(20, 20), new Vector2(420, 120)));
        panel.Add<UiImage>(i => { i.Color = new Color(0.08f, 0.1f, 0.12f, 0.72f); i.CornerRadius = 14; });

        var title = Child(panel, "Title", r => r.At(UiAnchor.TopLeft, new Vector2(18, 12), new Vector2(390, 40)));
        title.Add<UiText>(t => { t.Text = "Hornwick sandbox"; t.FontSize = 32; t.Bold = true; t.Color = new Color(1f, 0.95f, 0.82f); });

        var info = Child(panel, "Info", r => r.At(UiAnchor.TopLeft, new Vector2(18, 52), new Vector2(390, 26)));
        // Fixed text: the numbers are not counted from the scene, so they need changing by hand if
        // the scene's contents change.
        info.Add<UiText>(t => { t.Text = "300 animals · 3000 trees"; t.FontSize = 20; t.Color = new Color(0.85f, 0.88f, 0.9f); });

        var icon = Child(panel, "StaminaIcon", r => r.At(UiAnchor.TopLeft, new Vector2(16, 84), new Vector2(26, 26)));
        icon.Add<UiImage>(i => { i.Picture = "bolt"; i.Color = new Color(1f, 0.82f, 0.2f); });
        var back = Child(panel, "StaminaBack", r => r.At(UiAnchor.TopLeft, new Vector2(50, 88), new Vector2(350, 18)));
        back.Add<UiImage>(i => { i.Color = new Color(0, 0, 0, 0.55f); i.CornerRadius = 9; });
        var bar = Child(back, "StaminaBar", r => r.Stretch(2));
        // The returned image is kept because the component on the next line needs a reference to
        // it; without one the bar would stay at its initial fill.
        var fill = bar.Add<UiImage>(i => { i.Color = new Color(0.98f, 0.76f, 0.18f); i.CornerRadius = 7; });
        bar.Add<StaminaBar>(b => b.Fill = fill);

        var button = Child(root, ButtonName, r => r.At(UiAnchor.BottomRight, new Vector2(-30, -30), new Vector2(200, 64)));
        button.Add<UiImage>(i => { i.Color = new Color(0.2f, 0.45f, 0.28f, 0.95f); i.CornerRadius = 16; });
        // The button is kept in a variable so its listener can be attached once the label and
        // picture are in place.
        var ui = button.AddComponent<UiButton>();
        var label = Child(button, "Label", r => r.Stretch());
        label.Add<UiText>(t => { t.Text = "Howl"; t.FontSize = 30; t.Bold = true; t.Alignment = TextAnchor.MiddleCenter; });
        var paw = Child(button, "Paw", r => r.At(UiAnchor.Left, new Vector2(18, 0), new Vector2(30, 30)));
        // The picture lies over the button, so it is taken out of pointer hits to leave the press
        // to the button beneath.
        paw.Add<UiImage>(i => { i.Picture = "paw"; i.RaycastTarget = false; });
        ui.OnClick.AddListener(() => scene.World.Log.Write(ButtonLogLine));
    }

    /// <summary>
    /// Adds the UiRect and runs the layout on it at once, so callers receive an object that is
    /// already placed relative to its parent.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Action<UiRect> layout)
    {
        var go = parent.CreateChild(name);
        layout(go.AddComponent<UiRect>());
        return go;
    }
}

/// <summary>Drains and refills the sandbox's stamina bar so the fill drawing can be seen working.</summary>
public sealed class StaminaBar : Component
{
    /// <summary>
    /// May stay null, in which case Update does nothing.
    /// </summary>
    public UiImage? Fill;

    protected override void Update()
    {
        // The sine swings the fill between 0.10 and 1.00 around 0.55, so it never empties fully.
        // One full cycle takes 2π / 0.6, about 10.5 seconds.
        if (Fill != null) Fill.FillAmount = 0.55f + 0.45f * MathF.Sin(Time.Time * 0.6f);
    }
}

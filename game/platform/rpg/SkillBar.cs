using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// The goat's skill slots in a row, in the interface's reference pixels: each shows its picture, key and name
/// and its cost; a slot not learned yet shows the level that brings it, one the goat cannot afford is dimmed.
/// Shown with the quest interface and while the world runs.
/// </summary>
public sealed class SkillBar : Component
{
    public SkillCaster? caster;
    public Vector2 position = new(16, 246);
    public Vector2 slotSize = new(94, 34);
    public float gap = 4;
    public GameObject? shownWith;
    public Color slotColor = new(0.1f, 0.1f, 0.12f, 0.75f);
    public Color lockedColor = new(0.1f, 0.1f, 0.12f, 0.4f);
    public GuiStyle labelStyle = new() { FontSize = 12, Bold = true, Alignment = TextAnchor.MiddleLeft };
    public GuiStyle costStyle = new() { FontSize = 10, Color = new Color(0.6f, 0.75f, 1f), Alignment = TextAnchor.MiddleLeft };
    public GuiStyle keyStyle = new() { FontSize = 11, Bold = true, Color = new Color(1f, 0.85f, 0.3f), Alignment = TextAnchor.MiddleCenter };

    /// <summary>The level each slot is learned at, to show on a locked slot ("Lv 3"); by slot name.</summary>
    public Dictionary<string, string> lockedLabels = new(StringComparer.Ordinal);

    private readonly Combat.StatusPanelStyles _styles = new();
    private readonly List<string> _keys = new();
    private string? _bindingsSeen;
    private float _scale = 1;

    protected override void OnGUI()
    {
        if (caster == null || !caster.IsActiveAndEnabled) return;
        if (shownWith != null && !UiSystem.IsShown(shownWith)) return; // hidden with its canvas, under a window over play too
        if (Time.TimeScale < 0.1f) return;
        _scale = World.Ui.Scale;
        var styles = _styles.For(_scale, labelStyle, costStyle, keyStyle);
        KeyLabels();
        for (int i = 0; i < caster.slots.Count; i++)
        {
            var slot = caster.slots[i];
            float x = position.X + i * (slotSize.X + gap);
            bool learned = caster.Learned(slot);
            bool usable = learned && caster.Affordable(slot);
            Gui.Box(Scaled(x, position.Y, slotSize.X, slotSize.Y), learned ? slotColor : lockedColor);
            var tint = usable ? Color.White : new Color(1, 1, 1, 0.35f);
            Gui.Picture(Scaled(x + 6, position.Y + 7, 20, 20), slot.Picture, tint);
            Gui.Label(Scaled(x + 1, position.Y + 1, 12, 12), _keys[i], styles.Notice);
            Gui.Label(Scaled(x + 30, position.Y + 3, slotSize.X - 32, 15), slot.Brief, styles.Level);
            string below = learned ? slot.Cost : lockedLabels.GetValueOrDefault(slot.Name, "");
            Gui.Label(Scaled(x + 30, position.Y + 17, slotSize.X - 32, 14), below, styles.Numbers);
        }
    }

    /// <summary>Each slot's key as the player has bound it, written again only after a rebinding.</summary>
    private void KeyLabels()
    {
        string now = World.Settings.Bindings.Text;
        if (ReferenceEquals(now, _bindingsSeen) && _keys.Count == caster!.slots.Count) return;
        _bindingsSeen = now;
        _keys.Clear();
        var bindings = Platform.Input.ControlBindings.Of(World);
        foreach (var slot in caster!.slots) _keys.Add(bindings.First(slot.Action, pad: false).Label);
    }

    private Rect Scaled(float x, float y, float w, float h) => new(x * _scale, y * _scale, w * _scale, h * _scale);
}

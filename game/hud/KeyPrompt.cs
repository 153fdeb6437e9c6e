using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Hud;

/// <summary>
/// A prompt that names the key to press ("E eat"): the key is the action's current binding, so
/// the prompt stays right after the player rebinds it. Writes its text only when the binding changes.
/// </summary>
public sealed class KeyPrompt : Component
{
    public UiText? text;
    public string action = TouchInput.Interact;
    public string verb = "";

    private InputBinding _shown;
    private bool _written;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (text == null) return;
        var binding = ControlBindings.Of(World).First(action);
        if (_written && binding == _shown) return;
        _shown = binding;
        _written = true;
        text.Text = binding.IsNone ? verb : binding.Label + " " + verb;
    }
}

using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Frontend.Settings.Controls;

/// <summary>One cell of the Controls page: an action's slot, the button that rebinds it and its label.</summary>
public sealed record SlotButton(ControlRow Row, BindingSlot Slot, UiButton Button, UiText Text)
{
    /// <summary>The button's face, tinted while the slot waits for a press or was just swapped.</summary>
    public UiImage? Face => Button.GetComponent<UiImage>();

    /// <summary>The object name of a slot's button: "Bind_Interact_Key", "Bind_Run_Pad".</summary>
    public static string NameOf(string action, BindingSlot slot) => $"Bind_{action}_{slot}";
}

namespace Hornwick.Game.Platform.Input;

/// <summary>The three places an action can be bound: a key (or mouse button), a second key, a gamepad button.</summary>
public enum BindingSlot { Key, Alt, Pad }

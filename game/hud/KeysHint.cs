using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Hud;

/// <summary>The line of keys under the play screen, written from the binding table and again after every rebinding.</summary>
public sealed class KeysHint : Component
{
    public UiText? text;

    private string? _written;

    // The settings keep the bindings' text until they change, so one reference check a frame tells.
    protected override void Update()
    {
        string now = World.Settings.Bindings.Text;
        if (text == null || ReferenceEquals(now, _written)) return;
        _written = now;
        text.Text = Line(ControlBindings.Of(World));
    }

    public static string Line(ControlBindings b)
    {
        string K(string action) => b.First(action, pad: false).Label;
        return $"{K(ControlTable.Forward)}/{K(ControlTable.Back)} walk  ·  {K(ControlTable.TurnLeft)}/{K(ControlTable.TurnRight)} turn  ·  "
            + $"{K(ControlTable.Run)} run  ·  {K(ControlTable.Roll)} roll  ·  {K(TouchInput.Jump)} jump  ·  {K(TouchInput.Fire)} strike  ·  "
            + $"{K(TouchInput.Interact)} eat, drink  ·  {K(TouchInput.Furious)} furious  ·  {K(TouchInput.Camera)} camera  ·  "
            + $"{K(TouchInput.Minimap)} map  ·  right-drag, wheel: look";
    }
}

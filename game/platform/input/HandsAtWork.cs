using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>Which of the player's devices is at work this frame: nothing, keys and mouse, or a pad.</summary>
public enum Hands { None, Keys, Pad }

/// <summary>
/// Reads the binding table's actions and the pad's sticks to tell which device the player is using, for the
/// interface that shows itself for one device or the other (the on-screen controls, the controls card).
/// </summary>
public static class HandsAtWork
{
    /// <summary>A pad stick pushed further than this drives the goat (or its camera).</summary>
    public const float StickDrive = 0.3f;

    /// <summary>The first action of the table held, in table order, says which device; then a pushed stick says pad.</summary>
    public static Hands Now(World world, string? except = null)
    {
        var bindings = ControlBindings.Of(world);
        var rows = ControlTable.Rows;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Action == except) continue;
            if (bindings.Held(rows[i], keys: false, pad: true)) return Hands.Pad;
            if (bindings.Held(rows[i], keys: true, pad: false)) return Hands.Keys;
        }
        for (var axis = GamepadAxis.LeftX; axis <= GamepadAxis.RightY; axis++)
            if (MathF.Abs(world.Input.GetGamepadAxis(axis)) > StickDrive) return Hands.Pad;
        return Hands.None;
    }
}

using Hornwick.Engine.Input;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AutopilotTests;

/// <summary>
/// Lets the autopilot play a test world: each step is fed the frame the autopilot wrote at the end of
/// the last, checked to hold nothing but the keys of the autopilot's named actions and mouse clicks.
/// </summary>
internal static class AutopilotFlight
{

    public static Pilot SwitchOnAutopilot(this TestWorld w) => Pilot.SwitchOn(w.World);

    /// <summary>Step under the autopilot until the condition holds; the frames it took, or -1 after the limit. The input is left empty.</summary>
    public static int FlyUntil(this TestWorld w, Func<bool> done, int maxFrames, Action? everyFrame = null)
    {
        var pilot = Pilot.Of(w.World) ?? Pilot.SwitchOn(w.World);
        try
        {
            for (int frame = 0; frame < maxFrames; frame++)
            {
                if (done()) return frame;
                Check(w, pilot.Frame);
                w.Input.CopyFrom(pilot.Frame);
                w.Step();
                everyFrame?.Invoke();
            }
            return done() ? maxFrames : -1;
        }
        finally
        {
            w.Input.Clear();
            w.Input.PointerButtons[0] = false;
        }
    }

    /// <summary>Play the running quest to its win; returns right after the step in which the win was counted.</summary>
    public static TestWorld WinByPlay(this TestWorld w, int maxSeconds = 120)
    {
        var qm = w.Quests();
        int frames = w.FlyUntil(() => !qm.startQuest || qm.death, maxSeconds * 60);
        if (frames < 0 || qm.death) throw new TestWorldException($"The autopilot did not win quest {qm.questId} within {maxSeconds} s (dead: {qm.death}).");
        return w;
    }

    // The autopilot plays as a player with a keyboard and a mouse: no key outside its actions' bindings (no L), no pad.
    private static void Check(TestWorld w, InputFrame frame)
    {
        var controls = new PilotControls(w.World);
        var keys = Enumerable.Range(0, (int)PilotAction.Count).Select(a => controls[(PilotAction)a])
            .Where(b => b.Device == BindingDevice.Key).Select(b => (Key)b.Code).ToHashSet();
        for (int k = 1; k < (int)Key.Count; k++)
            if (frame.Keys[k] && !keys.Contains((Key)k)) throw new TestWorldException($"The autopilot pressed {(Key)k}, which none of its actions is bound to.");
        if (frame.GamepadConnected || frame.PointerButtons[1] || frame.PointerButtons[2])
            throw new TestWorldException("The autopilot used a gamepad or a mouse button other than the left one.");
    }
}

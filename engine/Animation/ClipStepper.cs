/*
 * Advances one state for ClipPlayer.Advance in a fixed order: fade, time, sample callback, stop. A
 * state that has just faded out returns before it is sampled, while a finished Once clip is
 * sampled at phase 1 before being stopped.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Animation;

/// <summary>One clip's advance over a frame: fade its weight, move its time, end a Once clip, sample it.</summary>
internal static class ClipStepper
{
    public static void Step(ClipState s, float seconds, GameObject owner, ClipPlayer player)
    {
        if (s.FadeRate > 0)
        {
            // CrossFade sets the rate to 1 / fade seconds: a 0.25 s fade gives 4, so a 0.1 s frame
            // moves the weight by 0.4.
            s.Weight = GameMath.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * seconds);
            if (s.Weight == s.TargetWeight)
            {
                s.FadeRate = 0;
                if (s.TargetWeight == 0 && s.StopWhenFaded)
                {
                    ClipPlayer.StopState(s);
                    return;
                }
            }
        }
        s.Time += seconds * s.Speed;
        bool ended = s.Wrap == WrapMode.Once && (s.Length <= 0 || s.Time >= s.Length);
        // Time is held at the end but the state stays enabled, so its layer stays busy and queued
        // clips keep waiting.
        if (s.Wrap == WrapMode.ClampForever && s.Length > 0 && s.Time > s.Length) s.Time = s.Length;
        var sample = s.Sample;
        if (sample != null && s.Weight > 0)
        {
            try
            {
                sample(owner, ended ? 1f : s.Phase);
            }
            catch (Exception e)
            {
                player.Log.Write($"Clip \"{s.Name}\" on \"{owner.Name}\" failed: {e}");
                if (player.World.RethrowComponentFaults) throw;
            }
        }
        if (ended) ClipPlayer.StopState(s);
    }
}

using System.Numerics;

namespace Hornwick.Game.Player;

/// <summary>What the touch layer and the controller report in one frame, for double-tap detection.</summary>
public readonly record struct DodgeTapInput(
    bool VerticalPressed, float Vertical, bool VerticalHeld,
    bool HorizontalPressed, float Horizontal,
    bool Grounded, float Now);

/// <summary>A roll the double tap asked for: local direction and clip.</summary>
public readonly record struct DodgeRequest(Vector3 Direction, string Clip);

/// <summary>
/// The double-tap table. Each row is checked in order and independently; a tap whose entry
/// condition holds always moves the shared <c>lastTime</c>, and rolls when it lands strictly
/// inside its window after the previous tap with the axis strictly past its threshold.
/// </summary>
public static class DodgeTap
{
    public static DodgeRequest? Detect(in DodgeTapInput i, DodgeSetting s, ref float lastTime)
    {
        DodgeRequest? roll = null;
        if (i.VerticalPressed && i.Vertical > 0 && i.Grounded && i.Horizontal == 0)
            Row(i, ref lastTime, 0.1f, 0.4f, i.Vertical > 0.03f, new(Vector3.UnitZ, s.dodgeForward), ref roll);
        if (i.VerticalPressed && i.Vertical < 0 && i.Grounded && i.Horizontal == 0)
            Row(i, ref lastTime, 0.1f, 0.4f, i.Vertical < -0.03f, new(-Vector3.UnitZ, s.dodgeBack), ref roll);
        if (i.HorizontalPressed && i.Horizontal < 0 && i.Grounded && !i.VerticalHeld)
            Row(i, ref lastTime, 0.15f, 0.3f, i.Horizontal < -0.03f, new(-Vector3.UnitX, s.dodgeLeft), ref roll);
        if (i.HorizontalPressed && i.Horizontal > 0 && i.Grounded && !i.VerticalHeld)
            Row(i, ref lastTime, 0.15f, 0.3f, i.Horizontal > 0.03f, new(Vector3.UnitX, s.dodgeRight), ref roll);
        return roll;
    }

    private static void Row(in DodgeTapInput i, ref float lastTime, float after, float before, bool pastThreshold,
        DodgeRequest request, ref DodgeRequest? roll)
    {
        float since = i.Now - lastTime;
        if (since > after && since < before && pastThreshold) roll = request;
        lastTime = i.Now;
    }
}

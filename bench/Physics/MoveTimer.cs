using System.Diagnostics;
using System.Numerics;
using Hornwick.Engine.Physics;

namespace Hornwick.Bench.Physics;

/// <summary>Adds up the time spent in controller moves, to split a frame's cost when profiling.</summary>
internal sealed class MoveTimer
{
    public long Ticks;

    public void Time(CharacterController cc, Vector3 motion)
    {
        long t0 = Stopwatch.GetTimestamp();
        cc.Move(motion);
        Ticks += Stopwatch.GetTimestamp() - t0;
    }
}

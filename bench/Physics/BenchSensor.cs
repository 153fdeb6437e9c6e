using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Bench.Physics;

/// <summary>Counts trigger reports, so the table shows the trigger work really happened.</summary>
internal sealed class BenchSensor : Component
{
    public TriggerTally Tally = null!;

    protected internal override void OnTriggerEnter(Collider other) => Tally.Enters++;
    protected internal override void OnTriggerExit(Collider other) => Tally.Exits++;
}

internal sealed class TriggerTally
{
    public long Enters;
    public long Exits;
}

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Selection;

/// <summary>Turns a goat on show slowly on its pedestal.</summary>
public sealed class StageTurntable : Component
{
    public float degreesPerSecond = 18f;

    protected override void Update() => Transform.Rotate(new Vector3(0, degreesPerSecond * Time.DeltaTime, 0));
}

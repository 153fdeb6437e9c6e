using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Motion;

/// <summary>A slow spin for show: 7° per second of game time about the object's own up axis while <see cref="rotate"/> is set.</summary>
public sealed class RotateObject : Component
{
    public const float DegreesPerSecond = 7f;

    public bool rotate = true;

    protected override void Start() => rotate = true;

    protected override void Update()
    {
        if (rotate) Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
    }
}

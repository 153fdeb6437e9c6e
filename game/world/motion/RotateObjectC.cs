using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Motion;

/// <summary>A spin at set rates, in degrees per second of game time about the object's own x, y and z axes.</summary>
public sealed class RotateObjectC : Component
{
    public float rotateX;
    public float rotateY = 5f;
    public float rotateZ;

    protected override void Update()
    {
        float t = Time.DeltaTime;
        if (t == 0) return;
        Transform.Rotate(new Vector3(rotateX * t, rotateY * t, rotateZ * t));
    }
}

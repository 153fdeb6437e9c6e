using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Motion;

/// <summary>A spin at set rates, in degrees per second of game time about the object's own x, y and z axes.</summary>
public sealed class RotateObjectC : Component
{
    public float rotateX;
    public float rotateY = 5f;
    public float rotateZ;

    // One step's turn, kept while the rates and the step stay as they were (at a fixed step, nearly always): the
    // same degrees give the same turn, so working it out once a change saves three sines and cosines a step.
    private Vector3 _stepDegrees = new(float.NaN);
    private Quaternion _stepTurn;

    protected override void Update()
    {
        float t = Time.DeltaTime;
        if (t == 0) return;
        var degrees = new Vector3(rotateX * t, rotateY * t, rotateZ * t);
        if (!SameBits(degrees, _stepDegrees)) (_stepDegrees, _stepTurn) = (degrees, GameMath.Euler(degrees));
        Transform.Rotate(_stepTurn);
    }

    // Bit for bit, so a -0 rate is not taken for +0.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}

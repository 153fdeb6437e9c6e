using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Motion;

/// <summary>
/// A back-and-forth drift along the object's own axes that reverses every <see cref="duration"/> seconds
/// of game time: with the defaults it rises 5 units a second for a second, then sinks for a second.
/// </summary>
public sealed class UpDownObjectC : Component
{
    public float moveX;
    public float moveY = 5f;
    public float moveZ;
    public float duration = 1f;
    private float _wait;

    /// <summary>Game seconds since the last reversal.</summary>
    public float Wait => _wait;

    protected override void Update()
    {
        float t = Time.DeltaTime;
        Transform.Translate(new Vector3(moveX * t, moveY * t, moveZ * t));
        // The reversing frame has already moved, and it does not count towards the next interval.
        if (_wait >= duration)
        {
            moveX = -moveX;
            moveY = -moveY;
            moveZ = -moveZ;
            _wait = 0;
        }
        else
        {
            _wait += t;
        }
    }
}

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Motion;

/// <summary>
/// A back-and-forth drift along the object's own axes that reverses every <see cref="duration"/> seconds
/// of game time: with the defaults it rises 5 units a second for a second, then sinks for a second.
/// </summary>
public sealed class UpDownObjectC : Component, IRecycled
{
    public float moveX;
    public float moveY = 5f;
    public float moveZ;
    public float duration = 1f;
    private float _wait;
    private Vector3 _built;

    /// <summary>Game seconds since the last reversal.</summary>
    public float Wait => _wait;

    protected override void Awake() => _built = new Vector3(moveX, moveY, moveZ);

    /// <summary>Handed out again (bubbles over a goat poisoned anew): moving as built, from the start of an interval.</summary>
    public void Renew()
    {
        (moveX, moveY, moveZ) = (_built.X, _built.Y, _built.Z);
        _wait = 0;
    }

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

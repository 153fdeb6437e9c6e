using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Motion;

/// <summary>
/// A side-to-side sweep along the world x axis: x follows the game clock, ping-ponging between −7 and +7
/// at 2 units a second, wherever the object was put; y and z stay as they are.
/// </summary>
public sealed class TranslateObject : Component
{
    public const float Span = 14f;
    public const float Speed = 2f;

    protected override void Update()
    {
        var p = Transform.Position;
        Transform.Position = p with { X = SweepX(Time.Time) };
    }

    /// <summary>The sweep's x at a game time.</summary>
    public static float SweepX(float gameTime) => PingPong(Speed * gameTime, Span) - Span / 2;

    private static float PingPong(float t, float length)
    {
        float cycle = t - MathF.Floor(t / (2 * length)) * 2 * length;
        return length - MathF.Abs(cycle - length);
    }
}

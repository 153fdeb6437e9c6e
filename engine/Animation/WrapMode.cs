namespace Hornwick.Engine.Animation;

/// <summary>What a clip does at its end: stop, start over, hold the last pose, or run back.</summary>
public enum WrapMode
{
    Once,
    Loop,
    ClampForever,
    PingPong,
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.Animation;

/// <summary>
/// A named motion of a given length. Models are posed by the clip's name; a clip may also
/// drive properties itself through <see cref="Sample"/>, given the object and the clip's
/// phase 0..1 (a panel sliding in, a button pulsing).
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop, Action<GameObject, float>? sample = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = length > 0 && float.IsFinite(length) ? length : 0f;
        WrapMode = wrapMode;
        Sample = sample;
    }

    public string Name { get; }

    /// <summary>Seconds; a clip of length 0 is a pose that holds (and a Once pose ends at once).</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    public Action<GameObject, float>? Sample { get; }
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.Rendering;

/// <summary>The camera image effect: while enabled on the drawing camera, each frame keeps a trace of the last.</summary>
public sealed class MotionBlur : Component
{
    private float _amount = 0.6f;

    /// <summary>How much of the previous frame shows through, 0..0.95.</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = Math.Clamp(value, 0f, 0.95f);
    }
}

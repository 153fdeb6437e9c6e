using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Levels.Ui;

/// <summary>Makes a button glow while the animator on it is switched on (the furious button in the bear quest).</summary>
public sealed class PulseWhileAnimated : Component
{
    private UiImage? _image;
    private Animator? _animator;
    private Color _base;

    protected override void Start()
    {
        _image = GetComponent<UiImage>();
        _animator = GetComponent<Animator>();
        if (_image != null) _base = _image.Color;
    }

    protected override void Update()
    {
        if (_image == null || _animator == null) return;
        if (!_animator.Enabled)
        {
            _image.Color = _base;
            return;
        }
        float glow = 0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * 6f);
        _image.Color = Color.Lerp(_base, Color.White, 0.45f * glow);
    }
}

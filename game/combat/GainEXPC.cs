using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>Gives the goat experience once, when the object carrying it appears.</summary>
public sealed class GainEXPC : Component
{
    public int expGain = 20;
    private GameObject? _player;

    public GameObject? player { get => _player; set => _player = value; }

    protected override void Start()
    {
        _player ??= Scene.FindWithTag("Player");
        _player?.GetComponent<StatusC>()?.gainEXP(expGain);
    }
}

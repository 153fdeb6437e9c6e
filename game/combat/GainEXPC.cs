using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>Gives the goat experience once, when the object carrying it appears.</summary>
public sealed class GainEXPC : Component, IRecycled
{
    public int expGain = 20;
    private GameObject? _player;

    public GameObject? player { get => _player; set => _player = value; }

    private (int Gain, GameObject? Player) _built;

    protected override void Awake() => _built = (expGain, _player);

    /// <summary>Handed out again (a body of a later kill): its gain as built, the goat looked up afresh.</summary>
    public void Renew() => (expGain, _player) = _built;

    protected override void Start()
    {
        _player ??= Scene.FindWithTag("Player");
        _player?.GetComponent<StatusC>()?.gainEXP(expGain);
    }
}

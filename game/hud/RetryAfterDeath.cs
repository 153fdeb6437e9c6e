using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

/// <summary>
/// The death panel's TRY AGAIN: shown a moment after the goat died (so a key held in the fight
/// does not press it), it starts the quest again at once instead of waiting out the message.
/// </summary>
public sealed class RetryAfterDeath : Component
{
    public const float ShowAfter = 1f;

    public GameObject? button;

    private QuestManager? _quests;
    private double _diedAt = -1;

    protected override void Start()
    {
        _quests = Scene.FindComponent<QuestManager>();
        button?.SetActive(false);
    }

    protected override void Update()
    {
        if (_quests == null || button == null) return;
        if (!_quests.death)
        {
            _diedAt = -1;
            if (button.ActiveSelf) button.SetActive(false);
            return;
        }
        if (_diedAt < 0) _diedAt = Time.TimeAsDouble;
        if (!button.ActiveSelf && Time.TimeAsDouble - _diedAt >= ShowAfter) button.SetActive(true);
    }

    /// <summary>What the death message ends in anyway: the same quest in a fresh level.</summary>
    public void Retry()
    {
        if (_quests is not { death: true }) return;
        World.LoadScene("MainScene");
    }
}

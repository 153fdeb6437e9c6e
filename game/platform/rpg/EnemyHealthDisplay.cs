using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>Name and health bar of the last enemy this character hit, shown for a few seconds.</summary>
public sealed class EnemyHealthDisplay : Component
{
    public float showSeconds = 4f;

    private float _shownUntil = -1f;
    // The enemy in the life it was hit in: once it dies and its herd hands the copy out again, the bar stays empty.
    private ObjectLife _enemy;

    public GameObject? Enemy => _enemy.Held;
    public string EnemyName { get; private set; } = "";
    public int EnemyMaxHealth { get; private set; }

    /// <summary>0..1 of the enemy's current health; 0 once it is gone.</summary>
    public float Fill
    {
        get
        {
            if (_enemy.Live is not { } enemy || EnemyMaxHealth <= 0) return 0f;
            var s = enemy.GetComponent<StatusC>();
            return s == null ? 0f : Math.Clamp(s.health / (float)EnemyMaxHealth, 0f, 1f);
        }
    }

    public bool Visible => Enemy != null && Time.Time < _shownUntil;

    public void Show(int maxHealth, GameObject enemy, string enemyName)
    {
        EnemyMaxHealth = maxHealth;
        _enemy = new ObjectLife(enemy);
        EnemyName = enemyName;
        _shownUntil = Time.Time + showSeconds;
    }
}

using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>Name and health bar of the last enemy this character hit, shown for a few seconds.</summary>
public sealed class EnemyHealthDisplay : Component
{
    public float showSeconds = 4f;

    private float _shownUntil = -1f;

    public GameObject? Enemy { get; private set; }
    public string EnemyName { get; private set; } = "";
    public int EnemyMaxHealth { get; private set; }

    /// <summary>0..1 of the enemy's current health; 0 once it is gone.</summary>
    public float Fill
    {
        get
        {
            if (Enemy == null || Enemy.IsDestroyed || EnemyMaxHealth <= 0) return 0f;
            var s = Enemy.GetComponent<StatusC>();
            return s == null ? 0f : Math.Clamp(s.health / (float)EnemyMaxHealth, 0f, 1f);
        }
    }

    public bool Visible => Enemy != null && Time.Time < _shownUntil;

    public void Show(int maxHealth, GameObject enemy, string enemyName)
    {
        EnemyMaxHealth = maxHealth;
        Enemy = enemy;
        EnemyName = enemyName;
        _shownUntil = Time.Time + showSeconds;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The goat's fighting parts from the goat table: its numbers, its strikes and the enemy health it shows.</summary>
public static class GoatFighter
{
    /// <summary>How far ahead of the goat's centre its strikes start (its horns).</summary>
    public const float HornsForward = 1.0f;

    /// <summary>Adds the parts; returns the attack point, where each strike starts.</summary>
    public static GameObject Arm(GameObject goat, GameObject model, GoatTemplates templates)
    {
        var stats = templates.Stats;
        goat.Add<StatusC>(s =>
        {
            s.characterName = "Billy";
            s.maxHealth = s.health = stats.Health;
            s.atk = stats.Atk;
            s.def = stats.Def;
            s.mainModel = model;
            s.deathBody = templates.Body;
        });
        var point = goat.CreateChild("AttackPoint");
        point.Transform.LocalPosition = new Vector3(0, 0.6f, HornsForward);
        goat.Add<PlayerAttack>(a =>
        {
            a.attackPrefab = templates.Strike;
            a.combo = [.. stats.Combo];
            a.arc = stats.Arc;
            a.aimReach = HornsForward + stats.Reach;
            a.attackPoint = point;
            a.mainModel = model;
        });
        goat.AddComponent<EnemyHealthDisplay>();
        return point;
    }
}

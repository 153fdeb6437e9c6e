/*
 * Start takes one of two paths: a Player already in the scene is moved to the point its StatusC
 * names, otherwise the template is instantiated here and handed to the enemies.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Player;

/// <summary>Places the goat carried over from another scene at its spawn point, or creates it here.</summary>
public sealed class SpawnPlayerC : Component
{
    public Template? player;

    protected override void Start()
    {
        var existing = Scene.FindWithTag("Player");
        if (existing != null)
        {
            var pointName = existing.GetComponent<StatusC>()?.spawnPointName;
            var point = pointName == null ? null : Scene.Find(pointName);
            // With no name, or no object of that name, the goat stays where it is.
            if (point != null) Presence.SpawnPlacement.MoveTo(existing, point.Transform);
            var cam = existing.GetComponent<AttackTrigger>()?.mainCam;
            if (cam != null)
            {
                // Skipped when mainCam is null, so the scene keeps its cameras.
                foreach (var other in Scene.FindAllWithTag("MainCamera"))
                    if (other != cam) World.Destroy(other);
            }
            return;
        }
        if (player == null) return;
        var goat = World.Instantiate(player, Transform.Position, Transform.Rotation);
        World.Host.PointerLocked = true;
        // Reaches only enemies present now; later ones need their target set elsewhere.
        foreach (var enemy in Scene.FindAllWithTag("Enemy"))
        {
            var ai = enemy.GetComponent<AIsetC>();
            if (ai != null) ai.followTarget = goat.Transform;
        }
    }
}

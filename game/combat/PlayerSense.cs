using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Solids;

namespace Hornwick.Game.Combat;

/// <summary>
/// An animal's look round for the goat: the character colliders of objects tagged "Player" that touch a sphere
/// round the animal, exactly as a sphere query on the character layer would find them, but checked against the
/// roster's few colliders instead of everything near the animal. Cheap enough to look every frame, so a reaction
/// comes in the very frame the goat comes within range.
/// </summary>
public sealed partial class PlayerSense
{
    private PlayerRoster? _roster;

    /// <summary>The nearest sensed goat's transform within <paramref name="radius"/> of <paramref name="at"/>, or null.</summary>
    public Transform? Nearest(Component animal, Vector3 at, float radius)
    {
        var colliders = (_roster ??= PlayerRoster.Of(animal.World)).Colliders(animal.Scene);
        var physics = animal.World.Physics;
        Transform? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!physics.OverlapsSphere(c, at, radius, WorldLayers.Characters, hitTriggers: false)) continue;
            float d = Vector3.DistanceSquared(c.Transform.Position, at);
            if (d >= best) continue;
            best = d;
            nearest = c.Transform;
        }
        return nearest;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Solids;

namespace Hornwick.Game.Combat;

/// <summary>
/// Keeps an animal out of the bodies around it: every character (animal, goat, family) claims
/// a level circle a little wider than its capsule, since the bodies drawn are longer than the
/// capsules are wide. An animal takes away the part of its motion that would walk into a
/// neighbour's circle and is eased out of any circle it already stands in; each of two animals
/// eases half the way, so a pair settles without shaking.
/// </summary>
public sealed partial class CreatureSpacing
{
    /// <summary>A character's circle, in capsule radii.</summary>
    public const float SpaceFactor = 1.6f;
    /// <summary>The widest neighbour looked for, in metres of its circle.</summary>
    public const float LargestNeighbour = 1.6f;
    /// <summary>The fastest an animal is eased out of a neighbour, metres per second.</summary>
    public const float MaxEaseSpeed = 8f;

    private List<Collider>? _near;

    /// <summary>The character's own circle.</summary>
    public static float Space(CharacterController c) => c.Radius * SpaceFactor;

    /// <summary>The animal's motion for this frame, with the walk into its neighbours taken out and the ease out of them added.</summary>
    public Vector3 Adjust(GameObject animal, CharacterController self, Vector3 motion, float dt)
    {
        var here = animal.Transform.Position;
        float mine = Space(self);
        var physics = animal.World.Physics;
        var centre = here + self.Center;
        float reach = mine + LargestNeighbour;
        // The circles first, as they rule out most of a crowd; the exact touch of the look-round sphere only then.
        var near = _near ??= animal.World.Session.Get<Neighbours>().Near;
        physics.NearSphere(centre, reach, WorldLayers.Characters, near, hitTriggers: false, around: self);
        var ease = Vector3.Zero;
        foreach (var c in near)
        {
            if (c is not CharacterController other || other == self || !other.Enabled) continue;
            var away = here - other.Transform.Position;
            away.Y = 0;
            float need = mine + Space(other);
            float d = away.Length();
            if (d >= need || !physics.OverlapsSphere(other, centre, reach, WorldLayers.Characters, hitTriggers: false)) continue;
            // Exactly on top of each other: part along the animal's own right, which differs for the two.
            var dir = d > 1e-4f ? away / d : Flat(animal.Transform.Right);
            float into = -Vector3.Dot(motion, dir);
            if (into > 0) motion += dir * into;
            ease += dir * (0.5f * (need - d));
        }
        near.Clear();
        float cap = MaxEaseSpeed * dt;
        if (ease.LengthSquared() > cap * cap) ease = Vector3.Normalize(ease) * cap;
        return motion + ease;
    }

    // One list of neighbours for every animal of a runtime (filled and emptied within one adjustment), so the
    // crowd's frame does not fetch a list of its own for each animal.
    private sealed class Neighbours
    {
        public readonly List<Collider> Near = new(32); // room for a crowd, so the first one grows nothing in play
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitX;
    }
}

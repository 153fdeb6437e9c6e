using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Player.Furious;

/// <summary>
/// How far an animal's drawn body reaches from its centre: nose to tail along its length, flank to
/// flank across, at scale 1 (the outline of each kind as the models draw it). Read as an ellipse,
/// so a charge from the front stops at the snout and one from the side at the flank; an animal's
/// controller capsule alone is far slimmer than a bear's body.
/// </summary>
public static class PreyBody
{
    private static readonly Dictionary<string, (float Length, float Width)> Reach = new(StringComparer.Ordinal)
    {
        [CreatureKinds.Goat] = (1.0f, 0.25f),
        [CreatureKinds.Wolf] = (1.15f, 0.2f),
        [CreatureKinds.Fox] = (0.8f, 0.14f),
        [CreatureKinds.Bear] = (1.5f, 0.42f),
        [CreatureKinds.Boar] = (1.15f, 0.27f),
        [CreatureKinds.Hyena] = (1.05f, 0.2f),
        [CreatureKinds.Deer] = (1.1f, 0.2f),
        [CreatureKinds.Rabbit] = (0.45f, 0.13f),
        [CreatureKinds.Dog] = (0.9f, 0.16f),
        [CreatureKinds.Chicken] = (0.36f, 0.13f),
        [CreatureKinds.Sheep] = (0.92f, 0.29f),
        [CreatureKinds.Cow] = (1.55f, 0.4f),
    };

    /// <summary>
    /// From the animal's centre to the edge of its body towards <paramref name="from"/>, level; never
    /// less than its controller's radius.
    /// </summary>
    public static float RadiusToward(GameObject animal, Vector3 from)
    {
        float capsule = animal.GetComponent<CharacterController>()?.Radius ?? 0f;
        var model = animal.GetComponentInChildren<CreatureModel>();
        if (model == null || !Reach.TryGetValue(model.Kind, out var r)) return capsule;
        float a = r.Length * model.Scale, b = r.Width * model.Scale;
        var forward = animal.Transform.Forward;
        var to = new Vector2(from.X - animal.Transform.Position.X, from.Z - animal.Transform.Position.Z);
        if (to.LengthSquared() < 1e-6f) return MathF.Max(capsule, a);
        to = Vector2.Normalize(to);
        var along = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        float cos = Vector2.Dot(to, along), sin = along.X * to.Y - along.Y * to.X;
        float ellipse = a * b / MathF.Sqrt(b * cos * (b * cos) + a * sin * (a * sin));
        return MathF.Max(capsule, ellipse);
    }

    /// <summary>How far the goat's own nose stands ahead of its centre.</summary>
    public static float NoseOf(GameObject goat)
    {
        var model = goat.GetComponentInChildren<CreatureModel>();
        return model != null && Reach.TryGetValue(model.Kind, out var r) ? r.Length * model.Scale : 0f;
    }
}

/*
 * Each public method clears the land's scatter, stands a root on the ground, adds the visible
 * parts and ends in Hurts, which lays an invisible trigger box over the place. That box alone
 * carries the row's damage and sound, so the drawn shapes can change without changing where the
 * goat is hurt. The sound clips are made by the caller and shared by all hazards of a kind.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Motion;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>
/// The valley's hazards: thickets of thorny brambles, and wasp nests hanging from dead trees with their wasps
/// circling. Each hurts the goat once every time it walks in, and the hurt is heard: a scratch, a sting.
/// </summary>
public static class HazardBuilder
{
    private static readonly Color Thorn = new(0.2f, 0.3f, 0.14f);
    private static readonly Color Cane = new(0.38f, 0.22f, 0.16f);
    private static readonly Color Berry = new(0.45f, 0.05f, 0.18f);

    public static GameObject Brambles(LevelContext ctx, HazardRow row, AudioClip scratch)
    {
        DecorParts.ClearScatter(ctx, row.Position, row.Radius + 1f);
        var patch = DecorParts.Root(ctx, row.Name, row.Position, 0);
        // The product is cut to a whole number and never goes below four: radius 3 gives 6 bushes,
        // while radius 1 would give 2 and is raised to 4.
        int bushes = Math.Max(4, (int)(row.Radius * 2.2f));
        for (int i = 0; i < bushes; i++)
        {
            // Each bush turns about 137.5 degrees on from the last, and the square root spaces
            // them evenly by area instead of crowding the middle. With radius 3 and 6 bushes they
            // lie from 0.74 to 2.44 m out, inside the 0.85 limit that leaves room for their own
            // width.
            float a = i * 2.399963f, r = row.Radius * 0.85f * MathF.Sqrt((i + 0.5f) / bushes);
            var at = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            float h = 0.7f + 0.25f * (i % 3);
            DecorParts.Shape(patch, "Thicket" + i, Primitive.Sphere, at + new Vector3(0, h * 0.45f, 0), new Vector3(1.3f, h, 1.1f), Thorn, yaw: i * 41);
            // The lean runs through 25, 15, 5, −5 and −15 degrees, then starts again.
            DecorParts.Shape(patch, "Cane" + i, Primitive.Cube, at + new Vector3(0.2f, h * 0.6f, 0), new Vector3(0.06f, h * 1.1f, 0.06f), Cane, yaw: i * 67, roll: 25 - 10 * (i % 5));
            if (i % 2 == 0)
                DecorParts.Shape(patch, "Berries" + i, Primitive.Cube, at + new Vector3(-0.3f, h * 0.85f, 0.2f), new Vector3(0.12f, 0.12f, 0.12f), Berry, yaw: 45, roll: 45);
        }
        // The area is a square of side twice the radius, so its corners reach about 1.4 times the
        // radius. It stands from the ground to 1.2 m, and no solid block is added, so the goat can
        // walk in.
        Hurts(patch, new Vector3(0, 0.6f, 0), new Vector3(row.Radius * 2, 1.2f, row.Radius * 2), row.Damage, scratch);
        return patch;
    }

    public static GameObject WaspNest(LevelContext ctx, HazardRow row, AudioClip sting)
    {
        DecorParts.ClearScatter(ctx, row.Position, row.Radius + 1f);
        var tree = DecorParts.Root(ctx, row.Name, row.Position, 0);
        var bark = new Color(0.42f, 0.38f, 0.33f);
        DecorParts.Shape(tree, "DeadTrunk", Primitive.Cylinder, new Vector3(0, 1.9f, 0), new Vector3(0.45f, 3.8f, 0.45f), bark);
        DecorParts.Shape(tree, "DeadBranch", Primitive.Cube, new Vector3(0.9f, 3.3f, 0), new Vector3(1.9f, 0.16f, 0.16f), bark, roll: -14);
        // Only the trunk gets a solid block, which leaves the ground under the nest open to walk
        // on.
        DecorParts.Block(tree, "TrunkSolid", new Vector3(0, 1.9f, 0), new Vector3(0.5f, 3.8f, 0.5f));
        var nest = tree.CreateChild("Nest");
        // The branch dips towards its tip and is at about 3.15 m here; the nest's top comes to
        // 3.175, so it hangs from the wood without a gap.
        nest.Transform.LocalPosition = new Vector3(1.5f, 2.7f, 0);
        DecorParts.Shape(nest, "NestPaper", Primitive.Sphere, Vector3.Zero, new Vector3(0.7f, 0.95f, 0.7f), new Color(0.72f, 0.66f, 0.55f));
        DecorParts.Shape(nest, "NestBands", Primitive.Cylinder, new Vector3(0, -0.1f, 0), new Vector3(0.74f, 0.12f, 0.74f), new Color(0.55f, 0.5f, 0.42f));
        DecorParts.Shape(nest, "NestHole", Primitive.Cube, new Vector3(0, -0.46f, 0), new Vector3(0.16f, 0.05f, 0.16f), new Color(0.05f, 0.04f, 0.03f));
        var swarm = nest.CreateChild("Wasps");
        swarm.Add<RotateObjectC>(r => r.rotateY = 220f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            var wasp = swarm.CreateChild("Wasp" + i);
            // Sideways distances of 0.8, 0.95 and 1.1 and two heights keep the six wasps from
            // reading as one flat ring as the swarm turns.
            wasp.Transform.LocalPosition = new Vector3(MathF.Sin(a) * (0.8f + 0.15f * (i % 3)), -0.3f + 0.2f * (i % 2), MathF.Cos(a) * 0.9f);
            // The lambda reads i, which a for loop shares between its turns, so the different
            // beats depend on Add running it at once.
            wasp.Add<UpDownObjectC>(d => { d.moveY = 0.8f; d.duration = 0.25f + 0.04f * i; });
            DecorParts.Shape(wasp, "WaspBody", Primitive.Cube, Vector3.Zero, new Vector3(0.11f, 0.11f, 0.2f), new Color(0.95f, 0.78f, 0.1f));
            DecorParts.Shape(wasp, "WaspStripe", Primitive.Cube, new Vector3(0, 0, -0.03f), new Vector3(0.115f, 0.115f, 0.05f), new Color(0.08f, 0.07f, 0.05f));
        }
        // Centred under the nest and not on the trunk, and 2.4 m high from the ground up.
        Hurts(tree, new Vector3(1.5f, 1.2f, 0), new Vector3(row.Radius * 2, 2.4f, row.Radius * 2), row.Damage, sting);
        return tree;
    }

    /// <summary>
    /// The box and DamageAreaC go on the same object. It is a trigger so that the goat can enter
    /// it, and its name is the root's with "Area" added, which keeps it distinct because table
    /// names are.
    /// </summary>
    private static void Hurts(GameObject root, Vector3 centre, Vector3 size, int damage, AudioClip sound)
    {
        var area = root.CreateChild(root.Name + "Area");
        area.Layer = LayerNames.IgnoreRaycast;
        area.Transform.LocalPosition = centre;
        area.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; });
        area.Add<DamageAreaC>(d => { d.damage = damage; d.hurtSound = sound; });
    }
}

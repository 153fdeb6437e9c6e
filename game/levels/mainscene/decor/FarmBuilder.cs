/*
 * Builds one group of scene objects for each table row and returns its root. HayRack and OwlPost
 * stand a root on the ground and hang their parts from it in local coordinates, while SunflowerRow
 * leaves its root unplaced and sets each flower by world position. What the pieces do afterwards
 * comes from the components added along the way. Sun has to run before SunflowerRow, since its
 * transform is what the flower heads are given to face, and one sun serves all the rows.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Hud;
using Hornwick.Game.Player.Cameras;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>
/// The farm's small places: hay racks where the goat can nibble (their volume offers the canvas eat prompt),
/// an owl on a post that turns to watch the goat, and sunflowers whose heads follow the sun.
/// </summary>
public static class FarmBuilder
{
    public const string FeedingSuffix = "Feeding";
    public const string SunName = "Sun";

    private static readonly Color Wood = new(0.5f, 0.34f, 0.19f);
    private static readonly Color Hay = new(0.9f, 0.78f, 0.36f);
    private static readonly Color Owl = new(0.52f, 0.4f, 0.28f);

    public static GameObject HayRack(LevelContext ctx, PlacedRow row)
    {
        // The cleared circle is wider than the rack and its feeding volume, whose corners lie
        // about 2.6 m from the centre.
        DecorParts.ClearScatter(ctx, row.Position, 3f);
        var rack = DecorParts.Root(ctx, row.Name, row.Position, row.Yaw);
        foreach (float x in new[] { -1.1f, 1.1f })
            foreach (float z in new[] { -0.35f, 0.35f })
                DecorParts.Shape(rack, "Leg", Primitive.Cube, new Vector3(x, 0.3f, z), new Vector3(0.12f, 0.6f, 0.12f), Wood);
        // The trough spans heights 0.5 to 0.86, so it overlaps the legs, which end at 0.6, and the
        // hay starts at 0.8 inside it; the overlaps leave no gaps between the parts.
        DecorParts.Shape(rack, "Trough", Primitive.Cube, new Vector3(0, 0.68f, 0), new Vector3(2.5f, 0.36f, 0.95f), Wood);
        DecorParts.Shape(rack, "Hay", Primitive.Cube, new Vector3(0, 0.95f, 0), new Vector3(2.3f, 0.3f, 0.8f), Hay, yaw: 2);
        DecorParts.Shape(rack, "HayTuft", Primitive.Cube, new Vector3(0.4f, 1.12f, 0.05f), new Vector3(1f, 0.2f, 0.5f), Hay, yaw: 14);
        DecorParts.Block(rack, "RackSolid", new Vector3(0, 0.5f, 0), new Vector3(2.5f, 1f, 0.95f));
        var feeding = rack.CreateChild(row.Name + FeedingSuffix);
        feeding.Layer = LayerNames.IgnoreRaycast;
        feeding.Transform.LocalPosition = new Vector3(0, 1f, 0);
        feeding.Add<BoxCollider>(c =>
        {
            // The volume must be a trigger, or it would wall the goat off. It reaches 0.75 m past
            // the ends of RackSolid and about 1.1 m past its sides, so a goat stopped by the solid
            // box is already inside it.
            c.IsTrigger = true;
            c.Size = new Vector3(4f, 2f, 3.2f);
        });
        feeding.AddComponent<PlayerCollision>();
        return rack;
    }

    public static GameObject OwlPost(LevelContext ctx, PlacedRow row)
    {
        var post = DecorParts.Root(ctx, row.Name, row.Position, 0);
        DecorParts.Shape(post, "Post", Primitive.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(0.26f, 2.2f, 0.26f), Wood);
        var owl = post.CreateChild(row.Name + "Bird");
        // The post's top is at 2.2 and the body is 0.55 high, so a centre at 2.5 puts its
        // underside just above the wood.
        owl.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        // The component sits on the bird and not on the post, so turning it carries the body, face
        // and eyes round together while the post stays still.
        owl.AddComponent<Target>();
        DecorParts.Shape(owl, "OwlBody", Primitive.Cube, Vector3.Zero, new Vector3(0.42f, 0.55f, 0.36f), Owl);
        DecorParts.Shape(owl, "OwlFace", Primitive.Cube, new Vector3(0, 0.1f, 0.17f), new Vector3(0.34f, 0.26f, 0.05f), new Color(0.85f, 0.78f, 0.62f));
        foreach (float x in new[] { -0.08f, 0.08f })
            DecorParts.Shape(owl, "OwlEye", Primitive.Cube, new Vector3(x, 0.12f, 0.2f), new Vector3(0.08f, 0.08f, 0.03f), new Color(1f, 0.78f, 0.1f));
        DecorParts.Shape(owl, "OwlEars", Primitive.Cube, new Vector3(0, 0.3f, 0), new Vector3(0.36f, 0.08f, 0.12f), Owl);
        return post;
    }

    public static GameObject SunflowerRow(LevelContext ctx, FlowerRowRow row, Transform sun)
    {
        var root = ctx.Scene.CreateObject(row.Name);
        for (int i = 0; i < row.Count; i++)
        {
            // The first flower stands on From and the last on To: five flowers fall at 0, 0.25,
            // 0.5, 0.75 and 1 of the way. A single flower goes to the middle, because the division
            // would otherwise be 0 by 0 and give a position that is not a number.
            var at = VectorLerp.Between(row.From, row.To, row.Count == 1 ? 0.5f : i / (float)(row.Count - 1));
            DecorParts.ClearScatter(ctx, at, 1.5f);
            var flower = root.CreateChild("Sunflower" + i);
            flower.Transform.Position = ctx.OnGround(at);
            // Heights repeat as 1.6, 1.8 and 2.0 m along the row.
            float h = 1.6f + 0.2f * (i % 3);
            DecorParts.Shape(flower, "Stalk", Primitive.Cylinder, new Vector3(0, h / 2, 0), new Vector3(0.09f, h, 0.09f), new Color(0.3f, 0.52f, 0.18f));
            var head = flower.CreateChild("Head");
            head.Transform.LocalPosition = new Vector3(0, h + 0.1f, 0);
            // Only the head gets the component, so the stalk stays upright when the head tilts.
            head.Add<lookAt>(l => l.enemy = sun);
            Disc(head, "Petals", 0f, new Vector3(0.7f, 0.08f, 0.7f), new Color(1f, 0.82f, 0.12f));
            // Seeds reach 0.08 forward and the petals only 0.04, so the dark centre shows in front
            // of the yellow.
            Disc(head, "Seeds", 0.05f, new Vector3(0.36f, 0.06f, 0.36f), new Color(0.35f, 0.22f, 0.1f));
        }
        return root;
    }

    /// <summary>The sun's place far along its light, for what turns towards it.</summary>
    public static Transform Sun(LevelContext ctx)
    {
        var sun = ctx.Scene.CreateObject(SunName);
        var light = ctx.Scene.World.Render.SunDirection;
        // The light's direction points away from the sun, so it is reversed. A direction of almost
        // no length cannot be normalised and gives straight up instead. The place is worked out
        // once, so a later change of the light does not move it.
        sun.Transform.Position = (light.LengthSquared() > 1e-6f ? -Vector3.Normalize(light) : Vector3.UnitY) * 1000f;
        return sun.Transform;
    }

    // A flat round facing the head's forward: a cylinder laid over so its axis runs along z.
    private static void Disc(GameObject head, string name, float forward, Vector3 size, Color color)
    {
        // Built by hand because DecorParts.Shape takes a yaw and a roll but no pitch; after the
        // quarter turn, size.Y is the disc's thickness along the head's forward.
        var disc = head.CreateChild(name);
        disc.Transform.LocalPosition = new Vector3(0, 0, forward);
        disc.Transform.LocalRotation = GameMath.Euler(90, 0, 0);
        disc.Add<MeshShape>(m =>
        {
            m.Primitive = Primitive.Cylinder;
            m.Size = size;
            m.Color = color;
        });
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Pieces;

/// <summary>
/// Breakable wood in the forest: logs, rounds and branch bundles tagged "Wood", solid so the goat
/// butts against them, spread over each pile's disc by a fixed spiral (the same on every load),
/// apart from each other and clear of trees, rocks and the quests' start points. The pile shows on the minimap.
/// </summary>
public static class WoodpileBuilder
{
    private const float GoldenAngle = 2.399963f;
    private const float TreeClearance = 1.6f;
    private const float StartClearance = 4f;
    /// <summary>Pieces lie at least this far apart, so one strike breaks one and the goat walks between them.</summary>
    private const float Spacing = 2.2f;

    private static readonly Color Bark = new(0.44f, 0.28f, 0.15f);
    private static readonly Color Heartwood = new(0.88f, 0.71f, 0.46f);
    private static readonly Color Twig = new(0.52f, 0.37f, 0.2f);

    public static GameObject Build(LevelContext ctx, Woodpile pile)
    {
        var root = ctx.Scene.CreateObject(pile.Name);
        root.Transform.Position = ctx.OnGround(pile.Centre);
        root.Add<MinimapMarker>(m => { m.Color = Heartwood; m.Picture = "wood"; m.Size = 18; m.PinToEdge = true; });
        var blocked = Obstacles(ctx, pile);
        int placed = 0;
        for (int i = 0; i < pile.Pieces * 4 && placed < pile.Pieces; i++)
        {
            // Sunflower spiral: even spacing over the disc without a grid's rows.
            float r = pile.Radius * MathF.Sqrt((i + 0.5f) / (pile.Pieces * 1.6f));
            if (r > pile.Radius) break;
            float a = i * GoldenAngle;
            float x = pile.Centre.X + r * MathF.Cos(a), z = pile.Centre.Z + r * MathF.Sin(a);
            var at = new Vector2(x, z);
            if (blocked.Any(b => Vector2.DistanceSquared(b.At, at) < b.Clearance * b.Clearance)) continue;
            blocked.Add((at, Spacing));
            var piece = Piece(root, "WoodPiece" + placed, placed);
            piece.Transform.Position = new Vector3(x, ctx.Ground(x, z), z);
            piece.Transform.Rotation = GameMath.Euler(0, (i * 73) % 360, 0);
            placed++;
        }
        if (placed < pile.Pieces)
            throw new DesignDataException($"{PieceTable.Table}: {pile.Where}: field \"pieces\": only {placed} of {pile.Pieces} fit in the disc, {Spacing} m apart and clear of trees and start points");
        return root;
    }

    private static List<(Vector2 At, float Clearance)> Obstacles(LevelContext ctx, Woodpile pile)
    {
        var list = new List<(Vector2, float)>();
        var centre = new Vector2(pile.Centre.X, pile.Centre.Z);
        float reach = pile.Radius + TreeClearance * 2;
        var scatters = new List<Scatter>();
        ctx.Scene.FindComponents(scatters, includeInactive: true);
        foreach (var s in scatters)
            foreach (var t in s.Instances)
            {
                var at = new Vector2(t.Position.X, t.Position.Z);
                if (Vector2.Distance(at, centre) < reach) list.Add((at, TreeClearance * MathF.Max(t.Scale, 1f)));
            }
        foreach (var p in ctx.Design.StartPoints) list.Add((new Vector2(p.Position.X, p.Position.Z), StartClearance));
        return list;
    }

    /// <summary>One of three looks in turn: a log, a sawn round standing on end, a bundle of branches.</summary>
    private static GameObject Piece(GameObject root, string name, int index)
    {
        var piece = root.CreateChild(name);
        piece.Tag = DestroyObjects.WoodTag;
        switch (index % 3)
        {
            case 0:
                float length = 1.5f + 0.1f * (index % 5);
                Part(piece, new Vector3(0, 0.22f, 0), new Vector3(0.44f, length, 0.44f), Bark, roll: 90);
                Part(piece, new Vector3(length / 2, 0.22f, 0), new Vector3(0.36f, 0.03f, 0.36f), Heartwood, roll: 90);
                Part(piece, new Vector3(-length / 2, 0.22f, 0), new Vector3(0.36f, 0.03f, 0.36f), Heartwood, roll: 90);
                Solid(piece, new Vector3(length, 0.44f, 0.44f));
                break;
            case 1:
                Part(piece, new Vector3(0, 0.27f, 0), new Vector3(0.62f, 0.54f, 0.62f), Bark);
                Part(piece, new Vector3(0, 0.55f, 0), new Vector3(0.54f, 0.03f, 0.54f), Heartwood);
                Solid(piece, new Vector3(0.62f, 0.56f, 0.62f));
                break;
            default:
                for (int k = -1; k <= 1; k++)
                    Part(piece, new Vector3(0, 0.1f + (k == 0 ? 0.14f : 0), k * 0.16f), new Vector3(0.15f, 1.5f, 0.15f), Twig,
                        roll: 90, yaw: k * 14);
                Solid(piece, new Vector3(1.5f, 0.36f, 0.7f));
                break;
        }
        return piece;
    }

    /// <summary>Every part of a piece is a round of wood: a log, a sawn face, a branch.</summary>
    private static void Part(GameObject piece, Vector3 local, Vector3 size, Color color, float roll = 0, float yaw = 0) =>
        Structures.Shape(piece, "WoodShape", Primitive.Cylinder, local, size, color, yaw, roll);

    private static void Solid(GameObject piece, Vector3 size) =>
        piece.Add<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0, size.Y / 2, 0);
        });
}

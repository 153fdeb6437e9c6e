/*
 * Lays sixteen flowers along x and hangs a swarm of butterflies from the same bed object. A
 * butterfly's path is the sum of nested movers: the swarm object sweeps, a circle object under it
 * turns, and the butterfly bobs at an offset from that circle's centre. Places, colours and speeds
 * are worked out from the loop index, with no random numbers, so the same row and ground give the
 * same bed.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Motion;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>
/// A strip of wild flowers across the middle of the valley with butterflies over it: the swarm sweeps from
/// one end to the other and back, each butterfly fluttering in small circles of its own.
/// </summary>
public static class FlowerBedBuilder
{
    /// <summary>The sweep reaches this far either side of x = 0; the bed is as long.</summary>
    public const float HalfLength = TranslateObject.Span / 2;

    private static readonly Color[] Petals =
    [
        new(0.95f, 0.35f, 0.4f), new(1f, 0.85f, 0.25f), new(0.7f, 0.45f, 0.95f), new(1f, 1f, 1f), new(1f, 0.6f, 0.2f),
    ];

    private static readonly Color[] Wings =
    [
        new(1f, 0.62f, 0.1f), new(0.35f, 0.6f, 1f), new(1f, 0.95f, 0.6f), new(0.95f, 0.4f, 0.75f), new(0.98f, 0.98f, 0.95f),
    ];

    public static GameObject Build(LevelContext ctx, FlowerBedRow row)
    {
        var bed = ctx.Scene.CreateObject(row.Name);
        bed.Transform.Position = ctx.OnGround(row.Position);
        var stem = new Color(0.3f, 0.55f, 0.2f);
        for (int i = 0; i < 16; i++)
        {
            // Each flower stands in the middle of its sixteenth of the bed: with a half-length of
            // 7, x runs from −6.56 to 6.56. The sine scatters them up to 1.4 m to either side.
            float x = -HalfLength + (2 * HalfLength) * (i + 0.5f) / 16f, z = 1.4f * MathF.Sin(i * 2.3f);
            // Each stem takes the ground height at its own spot, less the bed's own height to make
            // it local, so the strip follows a slope. This holds only while the bed is neither
            // turned nor scaled.
            float y = ctx.Ground(row.Position.X + x, row.Position.Z + z) - bed.Transform.Position.Y;
            float h = 0.35f + 0.12f * (i % 3);
            DecorParts.Shape(bed, "Stem" + i, Primitive.Cube, new Vector3(x, y + h / 2, z), new Vector3(0.05f, h, 0.05f), stem);
            DecorParts.Shape(bed, "Bloom" + i, Primitive.Cube, new Vector3(x, y + h + 0.06f, z), new Vector3(0.22f, 0.12f, 0.22f), Petals[i % Petals.Length], yaw: i * 37);
        }
        var swarm = bed.CreateChild(row.Name + "Butterflies");
        swarm.AddComponent<TranslateObject>();
        for (int i = 0; i < row.Butterflies; i++)
        {
            var circle = swarm.CreateChild("Flutter" + i);
            // The halving is in whole numbers: five butterflies start from −2.6 to 2.6, but four
            // from −2.6 to 1.3.
            circle.Transform.LocalPosition = new Vector3(1.3f * (i - row.Butterflies / 2), 0.9f + 0.15f * (i % 3), 1.5f * MathF.Sin(i * 1.7f));
            // Neighbours circle in opposite directions and each faster than the last: 110, −135,
            // 160.
            circle.Add<RotateObjectC>(r => r.rotateY = (i % 2 == 0 ? 1 : -1) * (110f + 25f * i));
            var fly = circle.CreateChild("Butterfly" + i);
            // This offset is the radius of the small circle; at zero the butterfly would only spin
            // on the spot.
            fly.Transform.LocalPosition = new Vector3(0.6f, 0, 0);
            fly.Add<UpDownObjectC>(d =>
            {
                d.moveY = 0.7f;
                d.duration = 0.35f + 0.07f * i;
            });
            var wing = Wings[i % Wings.Length];
            DecorParts.Shape(fly, "WingLeft", Primitive.Plane, new Vector3(-0.1f, 0.04f, 0), new Vector3(0.2f, 1f, 0.22f), wing, roll: 35);
            DecorParts.Shape(fly, "WingRight", Primitive.Plane, new Vector3(0.1f, 0.04f, 0), new Vector3(0.2f, 1f, 0.22f), wing, roll: -35);
        }
        return bed;
    }
}

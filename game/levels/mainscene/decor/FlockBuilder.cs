using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Motion;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>Birds gliding round in a ring over a place, wings held in a shallow V, each rising and falling a little on its own beat.</summary>
public static class FlockBuilder
{
    private static readonly Color Feathers = new(0.16f, 0.14f, 0.14f);
    private static readonly Color Belly = new(0.45f, 0.4f, 0.36f);

    public static GameObject Build(LevelContext ctx, FlockRow row)
    {
        var ring = ctx.Scene.CreateObject(row.Name);
        ring.Transform.Position = ctx.OnGround(row.Centre, row.Height);
        ring.Add<RotateObjectC>(r => r.rotateY = row.Speed);
        for (int i = 0; i < row.Birds; i++)
        {
            // Spread round the ring unevenly, so the flock does not read as a wheel.
            float angle = 360f * i / row.Birds + 17f * (i % 3);
            float radius = row.Radius * (0.8f + 0.1f * (i % 4));
            float a = angle * GameMath.Deg2Rad;
            var bird = ring.CreateChild(row.Name + "Bird" + i);
            bird.Transform.LocalPosition = new Vector3(MathF.Sin(a) * radius, 1.2f * ((i % 3) - 1), MathF.Cos(a) * radius);
            // Heading along the ring, the way it turns.
            bird.Transform.LocalRotation = GameMath.Euler(0, angle + (row.Speed >= 0 ? 90f : -90f), row.Speed >= 0 ? -8f : 8f);
            bird.Add<UpDownObjectC>(d =>
            {
                d.moveY = 0.5f;
                d.duration = 1.1f + 0.23f * (i % 4);
            });
            DecorParts.Shape(bird, "Body", Primitive.Cube, Vector3.Zero, new Vector3(0.2f, 0.16f, 0.62f), Feathers);
            DecorParts.Shape(bird, "Breast", Primitive.Cube, new Vector3(0, -0.06f, 0.12f), new Vector3(0.16f, 0.08f, 0.3f), Belly);
            DecorParts.Shape(bird, "WingLeft", Primitive.Cube, new Vector3(-0.52f, 0.06f, 0), new Vector3(0.9f, 0.04f, 0.3f), Feathers, roll: 12);
            DecorParts.Shape(bird, "WingRight", Primitive.Cube, new Vector3(0.52f, 0.06f, 0), new Vector3(0.9f, 0.04f, 0.3f), Feathers, roll: -12);
        }
        return ring;
    }
}

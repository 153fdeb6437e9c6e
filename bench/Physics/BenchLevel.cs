/*
 * Fills a scene with rolling ground, scattered static colliders and walkers that each own a child
 * trigger sensor. One generator with a fixed seed supplies the positions, angles and sizes, so
 * equal arguments give an equal layout; adding or reordering a draw shifts whatever is placed
 * after it. The sensors add to the one tally passed in, and the walkers share the one optional
 * timer.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Bench.Physics;

/// <summary>
/// An outdoor field like the game's: rolling ground, 5000 static colliders (rocks, trees,
/// crates, one in ten a trigger zone) and a herd of wandering controllers, each carrying
/// its own trigger sensor.
/// </summary>
internal static class BenchLevel
{
    public const int Statics = 5000;
    public const float Half = 150f;

    public static void Build(Scene s, int controllers, TriggerTally tally, MoveTimer? timer = null)
    {
        var rng = new Random(7);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        // 161 points 2 units apart span 320 units, from -160 to 160, which leaves a 10-unit margin
        // beyond Half.
        var field = HeightField.Create(161, 161, 2f, new Vector3(-160, 0, -160),
            (x, z) => 1.5f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f));
        s.CreateObject("Terrain").Add<TerrainCollider>(t => t.Field = field);

        for (int i = 0; i < Statics; i++)
        {
            var go = s.CreateObject("Static" + i);
            float x = R(-Half, Half), z = R(-Half, Half);
            go.Transform.Position = new Vector3(x, field.SampleHeight(x, z), z);
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(0, 6.28f));
            // Of 5000 statics this gives 500 trigger boxes and 1500 each of capsules, spheres and
            // solid boxes.
            switch (i % 10)
            {
                case 0: go.Add<BoxCollider>(c => { c.Size = new Vector3(R(2, 6), 3, R(2, 6)); c.IsTrigger = true; }); break;
                case 1: case 2: case 3: go.Add<CapsuleCollider>(c => { c.Radius = R(0.2f, 0.5f); c.Height = R(3, 8); }); break;
                case 4: case 5: case 6: go.Add<SphereCollider>(c => c.Radius = R(0.3f, 1.5f)); break;
                default: go.Add<BoxCollider>(c => c.Size = new Vector3(R(0.5f, 3), R(0.5f, 2), R(0.5f, 3))); break;
            }
        }

        for (int i = 0; i < controllers; i++)
        {
            var go = s.CreateObject("Walker" + i);
            float x = R(-Half, Half), z = R(-Half, Half);
            // Starts above the sampled ground; the walker's own gravity then brings it down.
            go.Transform.Position = new Vector3(x, field.SampleHeight(x, z) + 1.2f, z);
            go.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.2f; });
            // Walkers head back at the same limit the statics are scattered to, before they reach
            // the terrain's edge.
            go.Add<BenchWalker>(w => { w.HalfField = Half; w.Timer = timer; });
            var sensor = go.CreateChild("Sensor");
            sensor.Add<SphereCollider>(c => { c.Radius = 1.5f; c.IsTrigger = true; });
            sensor.Add<BenchSensor>(b => b.Tally = tally);
        }
    }
}

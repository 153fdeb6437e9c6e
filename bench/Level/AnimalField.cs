using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Solids;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Game.Levels.MainScene.Creatures;

namespace Hornwick.Bench.Level;

/// <summary>
/// A square of land at the level's density of animals and solid trees: the shipped species in the shipped
/// proportions, built by the level's creature factory (brains, strolls, steering, spacing), strolling round
/// their spots among static trunk and rock colliders made as the level makes them. The goat stands outside.
/// </summary>
internal static class AnimalField
{
    /// <summary>Today's level: this many animals and this many solid cores over 400 × 400 m.</summary>
    public const int LevelAnimals = 42, LevelCores = 1208;
    public const float LevelSide = 400f;

    /// <summary>Animals to a herd in the dense field, all round one spot.</summary>
    public const int DenseHerd = 12;

    /// <param name="withAnimals">False: the land at the size for this many, empty (what a frame costs without them).</param>
    /// <param name="landFactor">The land's area in today's level's, when not grown with the animals (a denser field).</param>
    /// <param name="herd">Animals sharing one spot (1: each strolls round its own).</param>
    public static void Build(Scene scene, int animals, bool withAnimals = true, float landFactor = 0, int herd = 1)
    {
        float area = landFactor > 0 ? landFactor : animals / (float)LevelAnimals;
        float side = LevelSide * MathF.Sqrt(area), half = side / 2;
        int cores = (int)(LevelCores * (side * side) / (LevelSide * LevelSide));
        var rng = new Random(11);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        var floor = scene.CreateObject("Ground");
        floor.Layer = WorldLayers.Terrain;
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add<BoxCollider>(b => b.Size = new Vector3(side + 20, 1, side + 20));

        var pines = scene.CreateObject(Scatter.Pine).AddComponent<Scatter>();
        var rocks = scene.CreateObject(Scatter.Rock).AddComponent<Scatter>();
        rocks.Kind = Scatter.Rock;
        for (int i = 0; i < cores; i++)
            (i % 5 == 0 ? rocks : pines).Instances.Add(new ScatterInstance(new Vector3(R(-half, half), 0, R(-half, half)), R(0, 360), R(0.8f, 1.6f)));
        ScatterSolids.Build(scene, [pines, rocks]);

        var table = CreatureTable.Shipped(LevelDesign.Load(DataFiles.ReadText).Zones.Select(z => z.Group).ToList());
        var mix = table.Herds.SelectMany(h => Enumerable.Repeat(h.Animal, h.Count)).ToList();
        var factory = new CreatureFactory(new Template("HurtNumber", _ => { }));
        var spot = Vector3.Zero;
        for (int i = 0; i < (withAnimals ? animals : 0); i++)
        {
            if (i % herd == 0) spot = new Vector3(R(-half + 10, half - 10), 0.05f, R(-half + 10, half - 10));
            var at = herd == 1 ? spot : spot + new Vector3(R(-6, 6), 0, R(-6, 6));
            factory.Build(scene, mix[i * mix.Count / animals], at, R(0, 360), null, WanderArea.Around(spot, 8f), (i * 0.618034f) % 1f);
        }

        var goat = scene.CreateObject("Player");
        goat.Tag = "Player";
        goat.Transform.Position = new Vector3(half + 40, 0.1f, half + 40);
        goat.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); });
    }
}

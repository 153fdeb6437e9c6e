using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Player;

namespace Hornwick.Game.Tests.Player;

/// <summary>
/// The goat on a bank that slopes into a pool north of it (+Z), with a far bank beyond:
/// dry until z 4, wading depth (0.4 to 0.6) from z 6 to z 12, deep (2.3) from z 16 to z 28, dry again from z 34.
/// </summary>
public static class PoolFixture
{
    public const float Surface = -0.2f;
    public static readonly SwimRules Rules = new(WadeDepth: 0.3f, SwimDepth: 0.8f, WadeSpeed: 0.75f, SwimSpeed: 0.45f, TiredSwimSpeed: 0.3f, StaminaDrain: 10f);

    public static float Ground(float x, float z) =>
        z < 4 ? 0f : z < 6 ? Lerp(0, -0.6f, z - 4, 2) : z < 12 ? Lerp(-0.6f, -0.8f, z - 6, 6) : z < 16 ? Lerp(-0.8f, -2.5f, z - 12, 4)
        : z < 28 ? -2.5f : z < 34 ? Lerp(-2.5f, 0, z - 28, 6) : 0f;

    private static float Lerp(float a, float b, float along, float length) => a + (b - a) * along / length;

    public static float Depth(float z) => MathF.Max(0, Surface - Ground(0, z));

    public static GoatFixture Goat(Action<Scene, GoatFixture>? extra = null) => GoatFixture.Build(extra: (scene, f) =>
    {
        scene.FindIncludingInactive("Ground")!.SetActive(false);
        Add(scene);
        f.Goat.AddComponent<Swimming>();
        extra?.Invoke(scene, f);
    });

    /// <summary>The terrain with its water map (which also answers the depth to animals).</summary>
    public static WaterMap Add(Scene scene)
    {
        var origin = new Vector3(-40, 0, -40);
        var field = HeightField.Create(81, 121, 1f, origin, (x, z) => Ground(x + origin.X, z + origin.Z));
        scene.CreateObject("Terrain").Add<TerrainCollider>(c => c.Field = field);
        return scene.CreateObject("Waters").Add<WaterMap>(m =>
        {
            m.bodies = [new WaterBody("Pool", new Rect(-40, 2, 80, 36), Surface)];
            m.ground = field.SampleHeight;
            m.goat = Rules;
            m.animalMaxDepth = 0.5f;
        });
    }
}

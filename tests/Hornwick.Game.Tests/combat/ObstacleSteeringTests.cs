/*
 * Sends a GoalWalker from the origin towards a goal 20 m ahead, with a solid in between, and
 * checks where it stands after 7.5 seconds. Course builds the floor, the chosen block and the
 * animal. Each frame the walker asks for a step straight at the goal, and its CreatureMover
 * decides how to get round. The same course is also walked with steering switched off, which shows
 * that the blocks really do block.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Solids;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>An animal that walks straight at its goal finds its way round trunks, a rock and a wall in between.</summary>
public sealed class ObstacleSteeringTests
{
    /// <summary>Walks its object straight at <see cref="Goal"/> every frame through a creature mover.</summary>
    private sealed class GoalWalker : Component
    {
        public Vector3 Goal;
        public float Speed = 4f;
        public bool Steers = true;
        public readonly CreatureMover Mover = new();

        protected override void Start()
        {
            // An empty layer mask leaves the steering no solids to notice, while the character
            // controller still collides with them. Doing it in Start puts it ahead of the first
            // move.
            if (!Steers) Mover.Steering.Solids = LayerMask.None;
        }

        protected override void Update()
        {
            // Height is dropped so the walker aims along the floor. Inside half a metre it asks
            // for no motion, which stops it overshooting back and forth and keeps Normalize away
            // from a zero vector.
            var to = Goal - Transform.Position;
            to.Y = 0;
            var motion = to.Length() < 0.5f ? Vector3.Zero : Vector3.Normalize(to) * Speed * Time.DeltaTime;
            Mover.Move(GameObject, GetComponent<CharacterController>(), motion, Time.DeltaTime);
        }
    }

    private static GameObject Solid(Scene s, string name)
    {
        var go = s.CreateObject(name);
        go.Layer = WorldLayers.Obstacle;
        return go;
    }

    // what stands between the walker (at the origin) and its goal 20 m ahead
    public static TheoryData<string> Blocks => new() { "trunk", "rock", "wall", "grove" };

    private static (TestWorld World, GoalWalker Walker) Course(string block, bool steers)
    {
        GoalWalker walker = null!;
        var w = TestWorld.Inline(s =>
        {
            var floor = s.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 10);
            // The box is 1 m thick and centred at -0.5, so its top is at height 0. It stays off
            // the obstacle layer, unlike the solids.
            floor.Add<BoxCollider>(b => b.Size = new Vector3(80, 1, 80));
            var solids = Solid(s, "Solids");
            // A height of 7 around a centre at 3 runs from -0.5 to 6.5, so the rounded foot is
            // sunk in the floor and the animal meets the straight side.
            void Trunk(float x, float z) => solids.Add<CapsuleCollider>(c => { c.Center = new Vector3(x, 3, z); c.Radius = 0.35f; c.Height = 7f; c.IsStatic = true; });
            switch (block)
            {
                case "trunk": Trunk(0, 8); break;
                case "rock": solids.Add<SphereCollider>(c => { c.Center = new Vector3(0, -0.2f, 9); c.Radius = 2.2f; c.IsStatic = true; }); break;
                case "wall":
                    var wall = s.CreateObject("Wall");
                    wall.Layer = WorldLayers.Building;
                    wall.Transform.Position = new Vector3(0, 1.5f, 9);
                    // Spans x from -3 to 3 and z from 8.8 to 9.2, so the straight path hits its
                    // middle and the way round is 3 m to either side.
                    wall.Add<BoxCollider>(b => b.Size = new Vector3(6, 3, 0.4f));
                    break;
                default:
                    // The sine scatters the trunks up to 6 m to each side without a random source,
                    // so the grove is the same in each run. Their z goes from 4 to 17.05, short of
                    // the goal.
                    for (int i = 0; i < 30; i++) Trunk(MathF.Sin(i * 2.4f) * 6f, 4 + i * 0.45f);
                    break;
            }
            var animal = s.CreateObject("Animal");
            animal.Transform.Position = new Vector3(0, 0.05f, 0);
            animal.Add<CharacterController>(c => { c.Radius = 0.45f; c.Height = 1.1f; c.Center = new Vector3(0, 0.55f, 0); });
            walker = animal.Add<GoalWalker>(g => { g.Goal = new Vector3(0, 0, 20); g.Steers = steers; });
        });
        return (w, walker);
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void It_arrives_round_what_stands_in_its_way_within_a_little_more_than_the_straight_walk(string block)
    {
        var (w, walker) = Course(block, steers: true);
        // 20 m at 4 m/s is 5 s; a way round may take half as long again.
        w.StepSeconds(7.5);

        // The walker stops within 0.5 m of the goal, so a limit of 0.6 accepts a finished walk
        // with little to spare.
        var at = walker.Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(0, 20)) < 0.6f, $"round a {block} it stood at {at}");
    }

    [Theory]
    [InlineData("trunk")]
    [InlineData("wall")]
    public void Without_steering_it_stays_stuck_behind_the_same_block(string block)
    {
        var (w, walker) = Course(block, steers: false);
        w.StepSeconds(7.5);

        // The blocks end before z = 10, so a walker short of 12 has not got clear of them; an
        // unhindered one would be near 19.5 by now.
        Assert.True(walker.Transform.Position.Z < 12, $"it got by a {block} on its own, to {walker.Transform.Position}");
    }
}

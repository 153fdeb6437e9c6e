using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>The grid is only a shortcut: every query must answer as testing every collider does.</summary>
public sealed class GridConsistencyTests
{
    /// <param name="staticShare">One in this many colliders is static (0: none).</param>
    /// <param name="spread">Half the side of the square they are scattered over.</param>
    private static TestWorld Scatter(int seed, List<GameObject> objects, int staticShare = 0, float spread = 70)
    {
        var rng = new Random(seed);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        return TestWorld.Inline(s =>
        {
            PhysicsScenes.Terrain(s, HeightField.Create(33, 33, 4f, new Vector3(-64, -2, -64), (x, z) => MathF.Sin(x * 0.1f) + MathF.Cos(z * 0.07f)));
            for (int i = 0; i < 400; i++)
            {
                var go = s.CreateObject("C" + i);
                go.Layer = rng.Next(0, 4);
                go.Transform.Position = new Vector3(R(-spread, spread), R(-1, 6), R(-spread, spread));
                go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(R(0, 6.3f), R(-0.5f, 0.5f), R(-0.5f, 0.5f));
                bool trigger = rng.Next(5) == 0;
                switch (rng.Next(4))
                {
                    case 0: go.Add<SphereCollider>(c => { c.Radius = R(0.2f, 3f); c.IsTrigger = trigger; }); break;
                    case 1: go.Add<CapsuleCollider>(c => { c.Radius = R(0.2f, 1f); c.Height = R(1f, 5f); c.IsTrigger = trigger; }); break;
                    case 2: go.Add<BoxCollider>(c => { c.Size = new Vector3(R(0.2f, 4f), R(0.2f, 4f), R(0.2f, 4f)); c.IsTrigger = trigger; }); break;
                    default: go.Add<BoxCollider>(c => { c.Size = new Vector3(R(60f, 150f), 0.5f, R(0.5f, 2f)); c.IsTrigger = trigger; }); break; // wider than the grid's per-collider limit
                }
                if (staticShare > 0 && i % staticShare == 0) go.GetComponent<Collider>()!.IsStatic = true;
                objects.Add(go);
            }
        });
    }

    // seed, one in how many colliders static (0: none)
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    public void Rays_and_spheres_answer_the_same_with_and_without_the_grid(int seed, int staticShare)
    {
        var objects = new List<GameObject>();
        var w = Scatter(seed, objects, staticShare);
        var physics = w.World.Physics;
        var rng = new Random(seed + 100);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

        for (int round = 0; round < 2; round++)
        {
            var hitsGrid = new List<RaycastHit>();
            var hitsBrute = new List<RaycastHit>();
            var near = new List<Collider>();
            var nearBrute = new List<Collider>();
            for (int q = 0; q < 300; q++)
            {
                var o = new Vector3(R(-90, 90), R(-3, 10), R(-90, 90));
                var d = q % 10 == 0 ? -Vector3.UnitY : new Vector3(R(-1, 1), R(-0.3f, 0.3f), R(-1, 1));
                float max = q % 3 == 0 ? float.PositiveInfinity : R(1, 120);
                var mask = new LayerMask((uint)rng.Next(1, 16));
                bool triggers = q % 2 == 0;

                physics.UseBruteForce = false;
                bool g = physics.Raycast(o, d, out var hg, max, mask, triggers);
                physics.RaycastAll(o, d, max, mask, hitsGrid, triggers);
                physics.UseBruteForce = true;
                bool b = physics.Raycast(o, d, out var hb, max, mask, triggers);
                physics.RaycastAll(o, d, max, mask, hitsBrute, triggers);
                float radius = R(0.5f, 12f);
                physics.UseBruteForce = false;
                physics.OverlapSphere(o, radius, mask, near, triggers);
                physics.UseBruteForce = true;
                physics.OverlapSphere(o, radius, mask, nearBrute, triggers);

                Assert.Equal(b, g);
                if (g)
                {
                    Assert.Equal(hb.Distance, hg.Distance, 4);
                    Assert.Same(hb.Collider, hg.Collider);
                }
                Assert.Equal(hitsBrute.Select(h => h.Collider.Name), hitsGrid.Select(h => h.Collider.Name));
                Assert.Equal(nearBrute.Select(c => c.Name).Order(StringComparer.Ordinal), near.Select(c => c.Name).Order(StringComparer.Ordinal));
            }
            physics.UseBruteForce = false;

            // Move a third of them (some far across the grid) and check again after a step.
            for (int i = 0; i < objects.Count; i += 3)
                objects[i].Transform.Position += new Vector3(R(-40, 40), 0, R(-40, 40));
            w.Step();
            physics.SyncTransforms(); // static ones follow only when told
        }
    }
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Small_moves_and_reused_grid_slots_keep_queries_matching_every_collider(int seed)
    {
        var objects = new List<GameObject>();
        var w = Scatter(seed, objects);
        var physics = w.World.Physics;
        var rng = new Random(seed + 200);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

        for (int round = 0; round < 6; round++)
        {
            // Nudges mostly stay inside the same cells (bounds copied in place); switching
            // objects off and on frees grid slots that later inserts take over.
            for (int i = round % 2; i < objects.Count; i += 2)
                objects[i].Transform.Position += new Vector3(R(-0.6f, 0.6f), R(-0.3f, 0.3f), R(-0.6f, 0.6f));
            for (int i = round; i < objects.Count; i += 7)
                objects[i].SetActive(round % 2 == 1);
            w.Step();

            var near = new List<Collider>();
            var nearBrute = new List<Collider>();
            for (int q = 0; q < 200; q++)
            {
                var o = new Vector3(R(-75, 75), R(-2, 7), R(-75, 75));
                float radius = R(0.3f, 4f);
                var d = new Vector3(R(-1, 1), R(-0.5f, 0.5f), R(-1, 1));
                SphereAndRayMatchBruteForce(physics, o, radius, d, 30f, near, nearBrute);
            }
        }
    }

    // Turning a collider into a trigger or a static one (and back) moves it to another grid: it gives up its slot in
    // the one and takes a slot in the other, freed by a collider switched off a moment before, and queries still find
    // each collider where it is, in the grid it is in now.
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void Colliders_moved_between_grids_keep_queries_matching_every_collider(int seed)
    {
        var objects = new List<GameObject>();
        var w = Scatter(seed, objects, staticShare: 5);
        var physics = w.World.Physics;
        var rng = new Random(seed + 400);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

        for (int round = 0; round < 4; round++)
        {
            for (int i = round; i < objects.Count; i += 9) objects[i].SetActive(false);
            for (int i = round + 3; i < objects.Count; i += 4)
            {
                var c = objects[i].GetComponent<Collider>()!;
                if (i % 3 == 0) c.IsTrigger = !c.IsTrigger;
                else c.IsStatic = !c.IsStatic;
                if (i % 2 == 0) objects[i].Layer = (objects[i].Layer + 1) % 4;
            }
            for (int i = round; i < objects.Count; i += 9) objects[i].SetActive(true);
            w.Step();
            physics.SyncTransforms();

            var near = new List<Collider>();
            var nearBrute = new List<Collider>();
            for (int q = 0; q < 200; q++)
            {
                var o = new Vector3(R(-75, 75), R(-2, 7), R(-75, 75));
                var d = new Vector3(R(-1, 1), R(-0.5f, 0.5f), R(-1, 1));
                float radius = R(0.3f, 5f);
                SphereAndRayMatchBruteForce(physics, o, radius, d, 40f, near, nearBrute);
                // Masks of a layer or two: a collider whose object changed layer is found on its new one only.
                var mask = new LayerMask((1u << rng.Next(4)) | (q % 2 == 0 ? 1u << rng.Next(4) : 0));
                MaskedQueriesMatchBruteForce(physics, o, radius, d, mask, near, nearBrute);
            }
        }
    }

    /// <summary>Sphere touches, sphere candidates and a ball swept along a ray on some layers, solids only, with the grid and without.</summary>
    private static void MaskedQueriesMatchBruteForce(PhysicsWorld physics, Vector3 o, float radius, Vector3 d, LayerMask mask, List<Collider> near, List<Collider> nearBrute)
    {
        IEnumerable<string> Names(List<Collider> list) => list.Select(c => c.Name).Order(StringComparer.Ordinal);
        physics.UseBruteForce = false;
        physics.OverlapSphere(o, radius, mask, near, hitTriggers: false);
        physics.UseBruteForce = true;
        physics.OverlapSphere(o, radius, mask, nearBrute, hitTriggers: false);
        Assert.Equal(Names(nearBrute), Names(near));
        Assert.All(near, c => Assert.True(mask.Contains(c.GameObject.Layer) && !c.IsTrigger));

        physics.UseBruteForce = false;
        physics.NearSphere(o, radius, mask, near, hitTriggers: false);
        physics.UseBruteForce = true;
        physics.NearSphere(o, radius, mask, nearBrute, hitTriggers: false);
        Assert.Equal(Names(nearBrute), Names(near));

        physics.UseBruteForce = false;
        bool g = physics.SphereCast(o, 0.4f, d, out var hg, 30f, mask);
        physics.UseBruteForce = true;
        bool b = physics.SphereCast(o, 0.4f, d, out var hb, 30f, mask);
        physics.UseBruteForce = false;
        Assert.Equal(b, g);
        if (g) Assert.Same(hb.Collider, hg.Collider);
    }

    // A look round drawn round one collider may skip the walk where that collider is alone in its buckets: the answer,
    // order included, is the one the walk gives, for loners and crowds alike, after moves and switches.
    [Theory]
    [InlineData(11, 70f)]
    [InlineData(12, 25f)]
    public void A_look_round_a_collider_answers_as_the_walk_does(int seed, float spread)
    {
        var objects = new List<GameObject>();
        var w = Scatter(seed, objects, staticShare: 6, spread: spread);
        var physics = w.World.Physics;
        var rng = new Random(seed + 500);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        var plain = new List<Collider>();
        var round = new List<Collider>();
        var brute = new List<Collider>();
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = pass; i < objects.Count; i += 3)
                objects[i].Transform.Position += new Vector3(R(-5f, 5f), 0, R(-5f, 5f));
            for (int i = pass; i < objects.Count; i += 11) objects[i].SetActive(pass % 2 == 0);
            w.Step();
            physics.SyncTransforms();
            foreach (var go in objects)
            {
                var self = go.GetComponent<Collider>()!;
                var centre = self.Bounds.Center;
                float radius = R(0.2f, 6f);
                var mask = rng.Next(3) == 0 ? LayerMask.All : new LayerMask(1u << go.Layer);
                physics.NearSphere(centre, radius, mask, plain, hitTriggers: false);
                physics.NearSphere(centre, radius, mask, round, hitTriggers: false, around: self);
                Assert.Equal(plain, round);
                physics.UseBruteForce = true;
                physics.NearSphere(centre, radius, mask, brute, hitTriggers: false);
                physics.UseBruteForce = false;
                Assert.Equal(brute.Select(c => c.Name).Order(StringComparer.Ordinal), round.Select(c => c.Name).Order(StringComparer.Ordinal));
            }
        }
    }

    // One neighbour at a time, near and far, across the edges of cells and of the blocks the grid counts by: the look
    // round a collider finds the neighbour exactly when the walk does.
    [Theory]
    [InlineData(0.8f)]
    [InlineData(2.5f)]
    [InlineData(4.2f)]
    [InlineData(7f)]
    [InlineData(15f)]
    public void A_look_round_a_collider_with_one_neighbour_finds_it_as_the_walk_does(float apart)
    {
        var pairs = new List<(Collider Self, Collider Other)>();
        var w = TestWorld.Inline(s =>
        {
            for (int i = 0; i < 24; i++)
            {
                // Pairs 60 m apart, each placed a little further across its cell than the last.
                var at = new Vector3(i * 60f + i * 0.7f, 0.5f, (i % 5) * 60f + i * 0.45f);
                var self = s.CreateObject("Self" + i);
                self.Transform.Position = at;
                var other = s.CreateObject("Other" + i);
                other.Transform.Position = at + new Vector3(apart * MathF.Cos(i * 0.9f), 0, apart * MathF.Sin(i * 0.9f));
                pairs.Add((self.Add<SphereCollider>(c => c.Radius = 0.5f), other.Add<SphereCollider>(c => c.Radius = 0.5f)));
            }
        });
        w.Step();
        var physics = w.World.Physics;
        var plain = new List<Collider>();
        var round = new List<Collider>();
        int metNeighbour = 0;
        foreach (var (self, other) in pairs)
        {
            var centre = self.Transform.Position;
            physics.NearSphere(centre, 3f, LayerMask.All, plain, hitTriggers: false);
            physics.NearSphere(centre, 3f, LayerMask.All, round, hitTriggers: false, around: self);
            Assert.Equal(plain, round);
            if (round.Contains(other)) metNeighbour++;
        }
        // Near pairs always meet, far ones never (their boxes are apart on one axis at least): both answers are covered.
        if (apart <= 3.5f) Assert.Equal(pairs.Count, metNeighbour);
        if (apart >= 7f) Assert.Equal(0, metNeighbour);
    }

    // Colliders carried far apart outgrow the grid's first table (and, at 6 km, its largest): it is laid out
    // anew mid-move, slots freed before included, and still answers as testing every collider does.
    [Theory]
    [InlineData(7, 1500f)]
    [InlineData(8, 3000f)]
    public void A_grid_outgrown_by_far_apart_colliders_still_answers_as_every_collider(int seed, float far)
    {
        var objects = new List<GameObject>();
        var w = Scatter(seed, objects, staticShare: 4, spread: 20);
        var physics = w.World.Physics;
        var rng = new Random(seed + 300);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        for (int i = 0; i < objects.Count; i += 5) objects[i].SetActive(false);
        for (int i = 1; i < objects.Count; i += 3) objects[i].Transform.Position = new Vector3(R(-far, far), R(-1, 6), R(-far, far));
        w.Step();
        physics.SyncTransforms();
        for (int i = 0; i < objects.Count; i += 10) objects[i].SetActive(true);
        w.Step();

        var near = new List<Collider>();
        var nearBrute = new List<Collider>();
        for (int q = 0; q < 400; q++)
        {
            var o = q % 2 == 0 ? objects[rng.Next(objects.Count)].Transform.Position : new Vector3(R(-far, far), R(-2, 7), R(-far, far));
            float radius = R(0.5f, 30f);
            var d = new Vector3(R(-1, 1), R(-0.3f, 0.3f), R(-1, 1));
            SphereAndRayMatchBruteForce(physics, o, radius, d, 200f, near, nearBrute);
        }
    }

    /// <summary>A sphere and a ray on every layer, triggers included, answer the same with the grid and without.</summary>
    private static void SphereAndRayMatchBruteForce(PhysicsWorld physics, Vector3 o, float radius, Vector3 d, float reach, List<Collider> near, List<Collider> nearBrute)
    {
        physics.UseBruteForce = false;
        physics.OverlapSphere(o, radius, LayerMask.All, near);
        bool g = physics.Raycast(o, d, out var hg, reach, LayerMask.All, true);
        physics.UseBruteForce = true;
        physics.OverlapSphere(o, radius, LayerMask.All, nearBrute);
        bool b = physics.Raycast(o, d, out var hb, reach, LayerMask.All, true);
        physics.UseBruteForce = false;
        Assert.Equal(nearBrute.Select(c => c.Name).Order(StringComparer.Ordinal), near.Select(c => c.Name).Order(StringComparer.Ordinal));
        Assert.Equal(b, g);
        if (g) Assert.Same(hb.Collider, hg.Collider);
    }
}

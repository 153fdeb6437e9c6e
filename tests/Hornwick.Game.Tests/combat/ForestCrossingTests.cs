using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Creatures;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>
/// Every kind of animal, and the goat's family, crosses a stretch of the level's woods within a little more
/// than the straight walk would take, though the straight line from A to B runs through four trunks.
/// </summary>
public sealed class ForestCrossingTests
{
    // The west woods, west to east, and the south woods, south to north.
    private static readonly (Vector3 A, Vector3 B)[] Ways = [(new(-125.45f, 0, 82.50f), new(-85.55f, 0, 103.31f)), (new(75.07f, 0, -130.43f), new(84.59f, 0, -86.44f))];

    public static TheoryData<string, int> Walkers()
    {
        var rows = new TheoryData<string, int>();
        foreach (var s in ShippedAnimals.Table().Animals) for (int way = 0; way < Ways.Length; way++) rows.Add(s.Name, way);
        foreach (var member in new[] { "Mate", "Kid1" }) for (int way = 0; way < Ways.Length; way++) rows.Add(member, way);
        return rows;
    }

    /// <summary>The shipped level with no other animal about, the goat standing at <paramref name="at"/>.</summary>
    private static (TestWorld World, GameObject Goat) Woods(Vector3 at)
    {
        var w = Level.Start(4).CloseIntro().Step(2);
        var goat = w.Find("Player");
        goat.GetComponent<AreaSpawner>()!.Enabled = false;
        foreach (var o in w.Scene.Objects.Where(o => o.Transform.Parent == null && (o.Name.EndsWith("Animals", StringComparison.Ordinal) || o.Name.StartsWith("zone", StringComparison.Ordinal))).ToList())
            o.SetActive(false);
        goat.GetComponent<StatusC>()!.maxHealth = goat.GetComponent<StatusC>()!.health = 1_000_000;
        Place(w, goat, at);
        return (w, goat);
    }

    private static void Place(TestWorld w, GameObject walker, Vector3 at) =>
        walker.Transform.Position = new Vector3(at.X, w.Get<Ambience.Water.WaterMap>().ground!(at.X, at.Z) + 0.3f, at.Z);

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Theory]
    [MemberData(nameof(Walkers))]
    public void It_crosses_the_woods_within_its_time(string walker, int way)
    {
        var (a, b) = Ways[way];
        var (w, goat) = Woods(b);
        float distance = Flat(a, b), seconds, arrive;
        GameObject body;
        if (walker is "Mate" or "Kid1")
        {
            body = w.Find(walker);
            body.SetActive(true);
            var follower = body.GetComponent<FriendlyFollower>()!;
            follower.master = goat;
            follower.allowFollowing = true;
            Place(w, body, a);
            seconds = distance / follower.runSpeed;
            arrive = follower.stopDistance + MathF.Abs(follower.sideOffset) + 1f;
        }
        else
        {
            var stats = ShippedAnimals.Stats(walker);
            var home = WanderArea.Around(b, 6f);
            body = new CreatureFactory(new Template("HurtNumber", _ => { })).Build(w.Scene, stats, a, 0, null, home);
            Place(w, body, a);
            if (stats.Prey)
            {
                // It strolls home, walking about two thirds of the time.
                var patrol = body.GetComponent<WeakPatrollingAI>()!;
                seconds = distance / patrol.speed * (patrol.idleDuration + patrol.moveDuration) / patrol.moveDuration;
                arrive = home.Radius + 1f;
                goat.Transform.Position += new Vector3(0, 0, 40); // out of its sensing, so it does not flee
            }
            else
            {
                body.GetComponent<StatusC>()!.health -= 1; // hurt, it comes for the goat from afar
                seconds = distance / stats.Speed;
                arrive = stats.Approach + 0.5f;
            }
        }
        float budget = seconds * 1.5f + 3f, start = w.World.Time.Time;
        var goal = (walker is "Deer" or "Rabbit") ? b : goat.Transform.Position;

        w.RunUntil(() => Flat(body.Transform.Position, walker is "Deer" or "Rabbit" ? b : goat.Transform.Position) <= arrive, (int)(budget * 60),
            $"{walker} from {a} to {goal} within {budget:F0} s");

        Assert.True(w.World.Time.Time - start <= budget);
    }
}

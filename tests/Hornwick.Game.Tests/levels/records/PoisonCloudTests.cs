using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.Records;

/// <summary>
/// The bubbles over a poisoned goat come at every tick of the poison; the cloud, with its ring and four bubbles, is
/// handed out again rather than built anew, so a poison allocates nothing once the goat has been poisoned before and
/// every cloud shows as the first did (and is, field by field, what a fresh one is: see RecycledTemplatesTests).
/// </summary>
public sealed class PoisonCloudTests
{
    private const string Cloud = "PoisonBubbles(Clone)";
    private const int Ticks = 6;
    // Where the build puts the ring over the goat's head and the first bubble on it.
    private static readonly Vector3 RingAt = new(0, 1.6f, 0), Bubble0At = new(0, 0, 0.35f);

    private readonly record struct Shown(GameObject Cloud, Transform? Parent, int Parts, Vector3 Ring, Vector3 Bubble0, bool AllOn);

    [Fact]
    public void Each_tick_shows_a_cloud_as_built_and_the_clouds_are_handed_out_again()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player").GetComponent<StatusC>()!;

        var shown = new List<Shown>();
        Poison(w, goat, shown);
        Poison(w, goat, shown);

        Assert.True(shown.Count >= 2 * (Ticks - 2), $"{shown.Count} clouds shown");
        Assert.All(shown, s =>
        {
            Assert.Same(goat.Transform, s.Parent);
            Assert.Equal((5, RingAt, true), (s.Parts, s.Ring, s.AllOn));
            Assert.True(Vector3.Distance(Bubble0At, s.Bubble0) < 1e-5f, $"the first bubble at {s.Bubble0}");
        });
        var clouds = shown.Select(s => s.Cloud).Distinct().ToList();
        Assert.True(clouds.Count <= 2, $"{clouds.Count} clouds built for {shown.Count} ticks");
        Assert.False(goat.poison);
        Assert.Null(goat.Transform.Find(Cloud));
    }

    [Fact]
    public void A_poison_after_the_first_allocates_nothing_from_start_to_end()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player").GetComponent<StatusC>()!;
        Poison(w, goat, into: null);
        w.Step(30);

        long? bytes = AllocationMeter.Bytes(() => Poison(w, goat, into: null));

        Assert.True(bytes is null or 0, $"a second poison allocated {bytes} B");
    }

    // Poisoned (a poison may be shrugged off, so it is given until it takes), then stepped until it wears off,
    // noting each new cloud as it appears (the first tick's, shown as the poison takes, has already moved).
    private static void Poison(TestWorld w, StatusC goat, List<Shown>? into)
    {
        for (int tries = 0; !goat.poison && tries < 50; tries++)
        {
            goat.ApplyAbnormalStat(0, Ticks);
            w.Step();
        }
        Assert.True(goat.poison, "the goat was never poisoned");
        GameObject? last = goat.Transform.Find(Cloud)?.GameObject;
        for (int f = 0; f < 60 * Ticks && goat.poison; f++)
        {
            w.Step();
            // A tick puts the last cloud away as it shows the next: a cloud other than the last one seen is new.
            var cloud = goat.Transform.Find(Cloud)?.GameObject;
            if (cloud == null || ReferenceEquals(cloud, last)) continue;
            last = cloud;
            into?.Add(Look(cloud));
        }
    }

    private static Shown Look(GameObject cloud)
    {
        var parts = new List<Transform>();
        Gather(cloud.Transform, parts);
        var ring = cloud.Transform.Find("Bubbles")!;
        return new Shown(cloud, cloud.Transform.Parent, parts.Count, ring.LocalPosition, ring.Find("Bubble0")!.LocalPosition, parts.All(p => p.GameObject.ActiveInHierarchy));
    }

    private static void Gather(Transform t, List<Transform> into)
    {
        foreach (var child in t.Children)
        {
            into.Add(child);
            Gather(child, into);
        }
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Tests.LevelTests;
using Xunit.Abstractions;

namespace Hornwick.Game.Tests.Combat;

/// <summary>The roaming herds of the shipped level refill after kills, out of the goat's sight, never past their size.</summary>
public sealed class HerdRefillTests(ITestOutputHelper output)
{
    private const int Minutes = 30, KillEverySeconds = 2, CheckEveryFrames = 30;

    [Fact]
    public void Thirty_minutes_of_kills_keep_every_herd_at_most_its_size_brought_back_unseen_and_the_scene_bounded()
    {
        // Quest 4 asks for meals and a sleep, so the kills win nothing and the level plays on.
        var w = Level.Start(4).CloseIntro().Step(2);
        var goat = w.Find("Player");
        var status = goat.GetComponent<StatusC>()!;
        status.maxHealth = status.health = 1_000_000;
        var cam = Camera.Current(w.World)!;
        var farm = w.Find("FarmAnimals");
        var herds = new List<HerdRefill>();
        farm.GetComponentsInChildren(herds);
        Assert.True(herds.Count >= 4, $"{herds.Count} herds at the farm");
        int objects = w.Scene.Objects.Count, mostObjects = objects, kills = 0, copies = 0, next = 0;
        // By life: a dead animal handed out again as the herd's next one is a new copy.
        var known = new HashSet<ObjectLife>(Members(farm).Select(a => new ObjectLife(a)));
        var members = new List<HerdMember>();

        for (int frame = 0; frame < Minutes * 60 * 60; frame += CheckEveryFrames)
        {
            w.Step(CheckEveryFrames);
            if (frame % (KillEverySeconds * 60) < CheckEveryFrames && Kill(herds[next++ % herds.Count])) kills++;
            foreach (var herd in herds)
                Assert.True(herd.Alive <= herd.size, $"a herd of {herd.animal!.Name} has {herd.Alive} alive, more than its {herd.size}");
            foreach (var animal in Members(farm))
            {
                if (!known.Add(new ObjectLife(animal))) continue;
                copies++;
                var herd = animal.GetComponent<HerdMember>()!.herd!;
                Assert.Equal(herd.animal!.Name, animal.Name);
                Assert.Same(farm.Transform, animal.Transform.Parent);
                Assert.Null(Seen(animal.Transform.Position, goat.Transform.Position, cam));
            }
            mostObjects = Math.Max(mostObjects, w.Scene.Objects.Count);
        }

        output.WriteLine($"{kills} kills, {copies} copies, scene objects {objects} at first and at most {mostObjects}");
        Assert.True(kills >= Minutes * 60 / KillEverySeconds / 2, $"only {kills} kills");
        Assert.True(copies >= kills - herds.Sum(h => h.size), $"only {copies} copies came back for {kills} kills");
        Assert.InRange(mostObjects, objects, objects + 40);
    }

    private static IEnumerable<GameObject> Members(GameObject group)
    {
        foreach (var child in group.Transform.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<HerdMember>() != null) yield return child.GameObject;
    }

    // The herd's animal that has stood in it longest falls to a blow no defence softens.
    private static bool Kill(HerdRefill herd)
    {
        var victim = herd.Transform.Parent!.Children.Select(c => c.GameObject)
            .FirstOrDefault(a => !a.IsDestroyed && a.GetComponent<HerdMember>()?.herd == herd && a.GetComponent<StatusC>() is { IsDead: false });
        if (victim == null) return false;
        victim.GetComponent<StatusC>()!.Wound(1_000_000);
        return true;
    }

    /// <summary>Why a copy that just appeared could be seen; null when it could not.</summary>
    private static string? Seen(Vector3 at, Vector3 goat, Camera cam)
    {
        float near = new Vector2(at.X - goat.X, at.Z - goat.Z).Length();
        // Within a few seconds of walking from where it came (a copy is looked at every half second).
        if (near < 30f) return $"it came {near:F0} m from the goat";
        var screen = cam.WorldToScreen(at + new Vector3(0, 0.5f, 0));
        float far = Vector3.Distance(at, cam.Transform.Position);
        bool onScreen = screen.Z > cam.Near && screen.X >= 0 && screen.X <= 1280 && screen.Y >= 0 && screen.Y <= 720;
        return onScreen && far < 118f ? $"it came on screen {far:F0} m from the camera" : null;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Furious;

/// <summary>Quest 3 in the shipped level, past its intro: the bear at the new home, the furious button shown.</summary>
internal static class FuriousLevel
{
    public const float Near = 30f;

    public static TestWorld BearQuest() => Level.Start(3).CloseIntro().Step(2);

    /// <summary>Quest 3 with the goat walked by the keys to within <see cref="Near"/> of the bear.</summary>
    public static TestWorld NearTheBear()
    {
        var w = BearQuest();
        return w.WalkWithin(w.Bear(), Near).Step(40);
    }

    public static FuriousAttack Furious(this TestWorld w) => w.Find("Player").GetComponent<FuriousAttack>()!;

    public static GameObject Bear(this TestWorld w) => w.Scene.FindAllWithTag("Enemy").First(e => e.Name == "Bear");

    public static int Left(this TestWorld w, string target)
    {
        var qm = w.Quests();
        return qm.Amount[qm.target.IndexOf(target)];
    }

    public static List<GameObject> Markers(this TestWorld w) =>
        w.Scene.Objects.Where(o => o.Name.StartsWith("FuriousMarker", StringComparison.Ordinal) && o.GetComponent<FuriousMarker>() != null).ToList();

    /// <summary>Where a marker over this enemy belongs: 1.4 units above it, on the drawn camera's screen.</summary>
    public static Vector2 MarkerPoint(this TestWorld w, GameObject enemy)
    {
        var p = Camera.Current(w.World)!.WorldToScreen(enemy.Transform.Position + new Vector3(0, FuriousAttack.MarkerHeight, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Run until the attack is in a phase (or past the frame limit, failing).</summary>
    public static TestWorld UntilPhase(this TestWorld w, FuriousPhase phase, int maxFrames = 600)
    {
        w.RunUntil(() => w.Furious().Phase == phase, maxFrames, "the furious attack's " + phase);
        return w;
    }
}

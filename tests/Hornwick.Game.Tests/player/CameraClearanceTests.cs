/*
 * Puts the goat in cramped places of real levels and asks CameraView.Problem whether the gameplay
 * camera still gives a usable picture. Problem answers null when the eye is clear and the goat
 * visible, and otherwise a sentence that the tests prefix with the place and frame. Stand loads
 * the quest and places the goat, finding a plant to back up to where the spot asks for one. The
 * tests then watch the camera at rest, while turning, and through its switchable viewpoints.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Cameras;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class CameraClearanceTests
{
    /// <summary>Where the goat is put: a quest to load, a spot and a heading (or a trunk to back up to).</summary>
    public sealed record Spot(string Name, int Quest, float X, float Z, float Yaw);

    /// <summary>
    /// A row with X and Z both 0 is not a position: its Yaw then picks the plant to stand against,
    /// 0 for a pine, 1 for a broadleaf and anything else for a rock.
    /// </summary>
    public static TheoryData<Spot> Spots => new()
    {
        new Spot("facing the home's back wall", 2, -2f, -12.5f, 180f),
        new Spot("in the home facing out, its back to the back wall", 2, -2f, -15.2f, 0f),
        new Spot("in the home's corner, its back to the side wall", 2, -4.3f, -14f, 90f),
        new Spot("outside the barn, its back to the back wall", 3, 56.4f, 77.6f, 200f),
        new Spot("in the barn facing the back wall", 3, 58f, 82f, 200f),
        new Spot("in the barn facing out", 3, 58.8f, 84.4f, 20f),
        new Spot("outside the barn, its right flank to the side wall", 3, 54.1f, 84.5f, 20f),
        new Spot("on the north hill facing downhill", 0, -100f, 140f, 90f),
        new Spot("on the north hill facing across the slope", 0, -108f, 120f, 0f),
        new Spot("against a pine's trunk", 5, 0, 0, 0),
        new Spot("against a broadleaf's trunk", 0, 0, 0, 1),
        new Spot("against a rock", 0, 0, 0, 2),
        new Spot("swimming in the river", 1, -38f, 20f, -62f),
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void Wherever_the_goat_stands_the_eye_is_clear_of_every_solid_and_the_goat_shows(Spot spot)
    {
        var (w, goat) = Stand(spot);

        for (int frame = 0; frame < 150; frame++)
        {
            w.Step();
            if (frame < 60) continue; // the follow swing settles behind the goat first
            Assert.Null(Labelled($"{spot.Name}, frame {frame}", CameraView.Problem(w, goat)));
        }
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void Turning_on_the_spot_never_puts_the_eye_in_a_solid_or_loses_the_goat(Spot spot)
    {
        var (w, goat) = Stand(spot);
        // Lets the camera settle first, because the loop below checks from its very first frame.
        w.StepSeconds(1);

        // D stays held for all 180 frames, so the camera is judged in motion and not only where it
        // comes to rest.
        w.Hold(Key.D);
        for (int frame = 0; frame < 180; frame++)
        {
            w.Step();
            Assert.Null(Labelled($"{spot.Name}, turning, frame {frame}", CameraView.Problem(w, goat)));
        }
    }

    [Fact]
    public void Every_viewpoint_of_the_c_key_shows_the_goat_wherever_it_is()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player");
        var cam = w.Find("MainCamera").GetComponent<VehicleCamera>()!;
        // With an empty list the loop below would check nothing and still pass.
        Assert.True(cam.cameraSwitchView.Count >= 2);

        for (int view = 1; view <= cam.cameraSwitchView.Count; view++)
        {
            // The wait gives the camera time to ease into the viewpoint's rotation before the
            // picture is judged.
            w.Tap(Key.C).StepSeconds(1.5);
            Assert.Equal(view, cam.Switch);
            Assert.Null(Labelled($"viewpoint {view}", CameraView.Problem(w, goat)));
        }
        // One tap more than there are viewpoints wraps round to 0, the follow view.
        w.Tap(Key.C).StepSeconds(1.5);
        Assert.Equal(0, cam.Switch);
        Assert.Null(CameraView.Problem(w, goat));
    }

    private static (TestWorld W, GameObject Goat) Stand(Spot spot)
    {
        var w = Level.Start(spot.Quest).CloseIntro();
        var goat = w.Find("Player");
        // The height is left at 0 here because PutOnGround is given the spot to set the goat down
        // on the terrain.
        var (at, yaw) = spot.X == 0 && spot.Z == 0 ? BackToPlant(w, (int)spot.Yaw) : (new Vector3(spot.X, 0, spot.Z), spot.Yaw);
        w.PutOnGround(goat, at, yaw);
        return (w, goat);
    }

    /// <summary>
    /// Null has to pass through unchanged, since the tests assert null for "no problem".
    /// </summary>
    private static string? Labelled(string where, string? problem) => problem == null ? null : $"{where}: {problem}";

    /// <summary>The goat just in front of the nearest plant of a kind to the start, facing away from it: the camera's way back runs into it.</summary>
    private static (Vector3 At, float Yaw) BackToPlant(TestWorld w, int kind)
    {
        string name = kind switch { 0 => Scatter.Pine, 1 => Scatter.Broadleaf, _ => Scatter.Rock };
        var scatters = new List<Scatter>();
        w.Scene.FindComponents(scatters);
        var start = w.Find("Player").Transform.Position;
        // First throws when the level holds no plant of this kind, so each plant row in Spots must
        // name a quest that has one.
        var plant = scatters.Where(s => s.Kind == name).SelectMany(s => s.Instances).OrderBy(i => Vector3.DistanceSquared(i.Position, start)).First();
        // The gap is added after scaling: a core radius of 0.5 at scale 1.2 gives 0.6 + 0.8 = 1.4
        // from the plant's centre.
        float reach = ScatterShape.For(name).CoreRadius * plant.Scale + 0.8f;
        var away = Vector3.Normalize(new Vector3(start.X - plant.Position.X, 0, start.Z - plant.Position.Z));
        // Yaw is measured from +Z towards +X, hence X before Z: an away direction of (1, 0, 0)
        // gives 90 degrees.
        return (plant.Position + away * reach, MathF.Atan2(away.X, away.Z) * GameMath.Rad2Deg);
    }
}

/*
 * Plays the real MainScene from the game's registry to check that its goat, animals, camera and
 * map markers are set up to work together. Level loads it with a chosen quest number in a memory
 * store. PastIntro goes further and dismisses the info box, which tests that need the goat in play
 * rely on. Placement is measured against the terrain and the screen, and the last test fights
 * through the whole first quest.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels;
using Hornwick.Game.Player;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class MainSceneGoatTests
{
    private static TestWorld Level(int quest)
    {
        var s = new MemoryProgressStore();
        // The number is zero-based, so 0 starts the first quest. It must be stored before the
        // scene loads.
        s.SetInt("Quest", quest);
        return TestWorld.FromScene(GameScenes.CreateRegistry(), "MainScene", new WorldOptions { Store = s });
    }

    [Fact]
    public void The_first_quests_animals_stand_in_their_zone_group_and_switch_on_with_it()
    {
        var w = Level(0);
        var group = w.Find("zone1enemies");
        // Filtering by parent leaves out wolves that stand elsewhere in the level, so the count
        // speaks for this group only.
        var wolves = w.Scene.FindAllWithTag("Enemy").Where(e => e.Name == "Wolf" && e.Transform.IsChildOf(group.Transform)).ToList();

        Assert.True(group.ActiveInHierarchy);
        Assert.True(wolves.Count >= 2);
        Assert.All(wolves, wolf => Assert.NotNull(wolf.GetComponent<AIsetC>()));
        Assert.False(w.Find("zone2enemies").ActiveInHierarchy);
    }

    private static TestWorld PastIntro(int quest)
    {
        var w = Level(quest);
        // The OK button is not active straight after loading, so the click has to wait for it. The
        // limit and the text make a missing box fail with a clear message.
        w.RunUntil(() => w.Find("InfoBoxOk").ActiveInHierarchy, 900, "the info box's OK");
        w.Click("InfoBoxOk");
        return w;
    }

    [Fact]
    public void The_goat_is_the_player_with_its_parts_and_stands_on_the_ground()
    {
        var w = PastIntro(0);
        w.StepSeconds(0.5);
        var goat = w.Scene.FindWithTag("Player")!;

        Assert.Equal("Player", goat.Name);
        Assert.NotNull(goat.GetComponent<PlayerInputControllerC>());
        Assert.NotNull(goat.GetComponent<EatDrink>());
        Assert.Equal(100f, goat.GetComponent<PlayerInputControllerC>()!.stamina);
        var p = goat.Transform.Position;
        // The terrain is not flat, so the goat's height is compared with the ground sampled under
        // its own X and Z.
        float ground = w.Find("Terrain").GetComponent<Engine.Physics.TerrainCollider>()!.SampleHeight(p.X, p.Z);
        Assert.InRange(p.Y - ground, -0.1f, 0.3f);
        Assert.Single(w.Scene.Objects, o => o.Name.StartsWith("GoatModel", StringComparison.Ordinal) && o.ActiveInHierarchy);
    }

    [Fact]
    public void The_play_camera_looks_down_on_the_goat_from_behind_and_frames_it_large()
    {
        var w = PastIntro(0);
        w.StepSeconds(1.5);
        var goat = w.Find("Player").Transform;
        var cam = Engine.Rendering.Camera.Current(w.World)!;
        Assert.Equal("MainCamera", cam.GameObject.Name);

        // Aims 0.6 above the feet, about the middle of the goat, and not at the ground.
        var toGoat = goat.Position + new System.Numerics.Vector3(0, 0.6f, 0) - cam.Transform.Position;
        float flat = new System.Numerics.Vector2(toGoat.X, toGoat.Z).Length();
        // The angle below the horizon, from drop over flat distance: 6 down and 8 across give
        // about 37 degrees, inside the range.
        float downward = MathF.Atan2(-toGoat.Y, flat) * GameMath.Rad2Deg;
        Assert.InRange(downward, 30f, 50f);
        var forward = goat.TransformDirection(System.Numerics.Vector3.UnitZ);
        // Both directions are flattened first, so the tilt does not count. A dot product above 0.9
        // keeps the camera within about 26 degrees of straight behind.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(toGoat with { Y = 0 }), forward with { Y = 0 }) > 0.9f,
            "the camera stands behind the goat");

        var feet = cam.WorldToScreen(goat.Position);
        var top = cam.WorldToScreen(goat.Position + new System.Numerics.Vector3(0, 1.2f, 0));
        float h = w.World.Host.ScreenHeight, wide = w.World.Host.ScreenWidth;
        Assert.InRange(feet.X / wide, 0.4f, 0.6f);
        Assert.InRange(feet.Y / h, 0.6f, 0.95f);
        // Screen Y grows downwards, so feet minus top is positive. On a screen 1000 high the goat
        // must cover more than 120.
        Assert.True((feet.Y - top.Y) / h > 0.12f, $"the goat stands {(feet.Y - top.Y) / h:P0} of the screen tall");
    }

    [Fact]
    public void The_waiting_mates_spot_shows_on_the_minimap()
    {
        var w = Level(2);
        w.Step();
        var spot = w.Scene.FindIncludingInactive("MateSpot")!;
        Assert.True(spot.ActiveInHierarchy);
        var markers = w.World.Render.Registry.Markers;
        // The marker may sit on a child of the spot, so the test looks through the hierarchy and
        // not for the spot's own name.
        Assert.Contains(Enumerable.Range(0, markers.Count).Select(i => markers[i]), m => m.Transform.IsChildOf(spot.Transform));
    }

    [Fact]
    public void Drinking_and_feeding_places_show_on_the_minimap()
    {
        var w = Level(1);
        w.Step();
        var places = w.Scene.Objects.Where(o => o.Tag is "Water1" or "Food1").ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.Contains(places, p => p.Tag == "Food1");

        Assert.All(places, p => Assert.NotNull(p.GetComponent<Engine.Rendering.MinimapMarker>()));
        var markers = w.World.Render.Registry.Markers;
        // Carrying a marker component is not enough; the name must also appear in the registry
        // that the map draws from.
        var shown = Enumerable.Range(0, markers.Count).Select(i => markers[i].GameObject.Name).ToHashSet();
        Assert.Contains("RiverDrink", shown);
    }

    [Fact]
    public void Striking_down_the_first_quests_wolves_wins_it()
    {
        var w = PastIntro(0);
        var goat = w.Find("Player");
        var status = goat.GetComponent<StatusC>()!;
        var quests = w.Get<Quests.QuestManager>();

        for (int kill = 0; kill < 2; kill++)
        {
            // Looked up again for the second kill, because the first wolf is destroyed by then.
            var wolf = w.Scene.FindAllWithTag("Enemy").First(e => e.Name == "Wolf");
            int frames = 0;
            // Each round takes 21 frames, one with J held and 20 after its release; the cap stops
            // a wolf that never falls from hanging the test.
            while (!wolf.IsDestroyed && frames++ < 1200)
            {
                var to = wolf.Transform.Position - goat.Transform.Position;
                to.Y = 0;
                // Beyond 1.6 units the goat is put 1.5 from the wolf on its own side. The distance
                // check also keeps Normalize from getting a zero vector.
                if (to.Length() > 1.6f) goat.Transform.Position = wolf.Transform.Position - System.Numerics.Vector3.Normalize(to) * 1.5f;
                // Looking at the goat's own height keeps it level on uneven ground.
                goat.Transform.LookAt(new System.Numerics.Vector3(wolf.Transform.Position.X, goat.Transform.Position.Y, wolf.Transform.Position.Z));
                w.Hold(Engine.Input.Key.J).Step().Release(Engine.Input.Key.J).Step(20);
            }
            Assert.True(wolf.IsDestroyed, $"wolf {kill + 1} still stands after {frames} strikes");
            Assert.NotNull(w.Scene.FindIncludingInactive("WolfBody(Clone)"));
        }

        Assert.True(status.health < status.maxHealth, "the wolves bit back");
        Assert.Contains(w.World.Log.Lines, l => l.StartsWith("Minimap marks: ", StringComparison.Ordinal) && l.Contains("Wolf ", StringComparison.Ordinal));
        // Celebration begins some time after the last kill, so it is waited for and not checked at
        // once.
        w.RunUntil(() => quests.celebrate, 400, "the success sequence");
    }
}

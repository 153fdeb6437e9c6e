/*
 * Moves a trigger volume onto pieces lying in a bare scene and checks which of them break and what
 * is heard, logged and reported. Build sets up the volume, its breaker and an optional quest
 * recorder in a Yard; Piece adds wood or other things, and MoveTo brings the volume to them. The
 * tests step once before the move, so that contact begins as an entry. Results are read from the
 * quest recorder, the audio events, the log and the spawned splinters.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience;
using Hornwick.Game.Combat;
using Hornwick.Game.Tests.QuestTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>The wood-breaking volume: what enters it, what breaks, and what the quest hears.</summary>
public sealed class WoodBreakingTests
{
    /// <summary>
    /// What a test needs to hold on to after Build. Quest stays null when the yard is built without
    /// a quest.
    /// </summary>
    private sealed class Yard
    {
        public TestWorld World = null!;
        public GameObject Volume = null!;
        public DestroyObjects Breaker = null!;
        public RecordedProgress? Quest;
    }

    /// <summary>A breaking volume carried by a moving body (so it looks for what it meets) and what lies around.</summary>
    private static Yard Build(bool quest = true, Action<Scene>? around = null)
    {
        var y = new Yard();
        y.World = TestWorld.Inline(scene =>
        {
            if (quest) y.Quest = scene.CreateObject("GameManager").AddComponent<RecordedProgress>();
            y.Volume = scene.CreateObject("Horns");
            // Twenty metres off, far beyond the 1 m radius, so nothing near the origin is met
            // until MoveTo is called.
            y.Volume.Transform.Position = new Vector3(0, 0, -20);
            y.Volume.Add<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            y.Volume.Add<SphereCollider>(c => { c.Radius = 1f; c.IsTrigger = true; });
            y.Volume.AddComponent<AudioSource>();
            y.Breaker = y.Volume.Add<DestroyObjects>(d =>
            {
                d.WoodDestroySound = LevelSounds.WoodBreak();
                d.WoodParticles = new Template("Splinters", go => go.AddComponent<SplinterBurst>());
            });
            // Runs last in the scene's building, so the pieces are there from the first step.
            around?.Invoke(scene);
        });
        return y;
    }

    /// <summary>
    /// The 40 degree turn matters to the splinter test: against an unturned piece, a burst that
    /// ignored the wood's rotation would pass too.
    /// </summary>
    private static GameObject Piece(Scene scene, string name, string tag, Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = at;
        go.Transform.Rotation = GameMath.Euler(0, 40, 0);
        go.Add<BoxCollider>(c => c.Size = new Vector3(1.4f, 0.4f, 0.4f));
        return go;
    }

    /// <summary>
    /// The move goes through the body and takes effect in the step that follows, so contacts come
    /// from the physics and not from a direct call.
    /// </summary>
    private static void MoveTo(Yard y, Vector3 at)
    {
        y.Volume.GetComponent<RigidBody>()!.MovePosition(at);
        y.World.Step();
    }

    /// <summary>
    /// Counts live bursts by the name a spawned template gets, which is its own name followed by
    /// "(Clone)".
    /// </summary>
    private static int Splinters(Yard y) => y.World.Scene.Objects.Count(o => o.Name == "Splinters(Clone)" && !o.IsDestroyed);

    /// <summary>
    /// Reads the recorded audio events and not what is playing now, so a crack that has already
    /// ended still counts.
    /// </summary>
    private static int Cracks(Yard y) => y.World.World.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "wood break");

    [Fact]
    public void Two_pieces_of_wood_entering_in_one_frame_both_break_with_two_reports_and_two_counts()
    {
        GameObject a = null!, b = null!;
        var y = Build(around: s =>
        {
            // Both centres are inside the 1 m radius, at 0.5 m and about 0.58 m, so one move meets
            // them both.
            a = Piece(s, "WoodA", "Wood", new Vector3(0.5f, 0, 0));
            b = Piece(s, "WoodB", "Wood", new Vector3(-0.5f, 0, 0.3f));
        });
        y.World.Step();
        Assert.Empty(y.Quest!.Said);

        MoveTo(y, Vector3.Zero);
        y.World.Step();

        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        // The order matters as well as the number: one piece's kill and count are both reported
        // before the next piece's.
        Assert.Equal(["kill Wood", "count", "kill Wood", "count"], y.Quest.Said);
        Assert.Equal(2, Cracks(y));
        Assert.Equal(2, y.World.Scene.Objects.Count(o => o.Name == "Splinters(Clone)"));
    }

    [Fact]
    public void The_splinters_appear_where_the_wood_lay_and_fall_back_to_the_ground()
    {
        GameObject log = null!;
        var y = Build(around: s => log = Piece(s, "Log", "Wood", new Vector3(3, 0.5f, 4)));
        y.World.Step();

        MoveTo(y, new Vector3(3, 0.5f, 4));
        // Single also proves that one log makes one burst.
        var burst = y.World.Scene.Objects.Single(o => o.Name == "Splinters(Clone)");
        Assert.Equal(new Vector3(3, 0.5f, 4), burst.Transform.Position);
        Assert.Equal(log.Transform.Rotation, burst.Transform.Rotation);
        // Six steps are 0.1 s, by which time at least one chip must be more than 0.4 m above its
        // start at 0.5.
        y.World.Step(6);
        var chips = burst.Transform.Children.Select(c => c.Position).ToList();
        Assert.True(chips.Count >= 6);
        Assert.Contains(chips, p => p.Y > 0.9f); // thrown up
        // One second after the break the chips rest at the height where the wood lay, 0.5, and not
        // at height zero.
        y.World.StepSeconds(0.9);
        Assert.All(burst.Transform.Children, c => Assert.InRange(c.Position.Y, 0.5f, 0.56f)); // and lying on the ground
    }

    [Fact]
    public void Something_that_is_not_wood_entering_is_left_alone_and_not_written_to_the_log()
    {
        GameObject rock = null!;
        // The rock lies right where the volume goes, so the tag is the one thing that can spare
        // it.
        var y = Build(around: s => rock = Piece(s, "Rock", "Untagged", Vector3.Zero));
        y.World.Step();

        MoveTo(y, Vector3.Zero);
        y.World.Step();

        Assert.False(y.World.Logged("Rock"));
        Assert.False(rock.IsDestroyed);
        Assert.True(rock.ActiveInHierarchy);
        Assert.Empty(y.Quest!.Said);
        Assert.Equal(0, Cracks(y));
        Assert.Equal(0, Splinters(y));
    }

    [Fact]
    public void Broken_wood_is_written_to_the_log_once_by_its_name()
    {
        var y = Build(around: s =>
        {
            var log = Piece(s, "Log", "Wood", Vector3.Zero);
            // The second collider gives the volume two contacts with the same log, which is what
            // could write its name twice.
            log.Add<SphereCollider>(c => c.Radius = 0.3f);
        });
        y.World.Step();

        MoveTo(y, Vector3.Zero);
        y.World.Step();

        Assert.Single(y.World.World.Log.Lines, l => l == "Log");
    }

    [Fact]
    public void Without_a_quest_in_the_level_the_wood_still_breaks()
    {
        GameObject log = null!;
        // No recorder exists here, so the breaker has to destroy the log and play its sound with
        // nobody to report to.
        var y = Build(quest: false, around: s => log = Piece(s, "Log", "Wood", Vector3.Zero));
        y.World.Step();

        MoveTo(y, Vector3.Zero);
        y.World.Step();

        Assert.True(log.IsDestroyed);
        Assert.Equal(1, Cracks(y));
    }

    [Fact]
    public void The_success_call_reports_once_however_often_it_is_made()
    {
        var y = Build();
        y.World.Step();

        // The second call must add nothing to what the quest heard, and the flag must read false
        // after both.
        y.Breaker.Success();
        y.Breaker.Success();

        Assert.Equal(["kill Success"], y.Quest!.Said);
        Assert.False(y.Breaker.isSuccess);
    }

    /// <summary>
    /// Box and sphere can both enter in the same step, so counting by collider would give two kills
    /// for one log.
    /// </summary>
    [Fact]
    public void A_piece_with_two_colliders_breaks_and_counts_once()
    {
        GameObject log = null!;
        var y = Build(around: s =>
        {
            log = Piece(s, "Log", "Wood", Vector3.Zero);
            log.Add<SphereCollider>(c => c.Radius = 0.3f);
        });
        y.World.Step();

        MoveTo(y, Vector3.Zero);
        y.World.Step();

        Assert.True(log.IsDestroyed);
        Assert.Equal(["kill Wood", "count"], y.Quest!.Said);
    }
}

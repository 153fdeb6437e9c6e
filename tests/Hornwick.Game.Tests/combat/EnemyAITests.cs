/*
 * Puts one animal driven by AIsetC near a goat in a bare world, steps it, and reads its state,
 * position and strikes. Build makes the scene for EnemyAITests and returns it as an Arena; its
 * strike template notes the game time at each instantiation, so strikes are counted and timed
 * without reading the goat's health. Tests then move the goat, or call Flinch and Contact
 * directly. MonsterSkillTests builds a scene of its own with a skill picker beside the AI.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Storage;
using Hornwick.Game.Combat;
using Hornwick.Game.Quests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class EnemyAITests
{
    /// <summary>
    /// Holds what a test reads or moves. Build fills the fields while the scene is made, so they
    /// are usable only once it has returned.
    /// </summary>
    private sealed class Arena
    {
        public TestWorld World = null!;
        public GameObject Goat = null!;
        public GameObject Wolf = null!;
        public AIsetC Ai = null!;
        public StatusC Status = null!;
        public readonly List<float> BiteTimes = new();
        public QuestManager Quests = null!;
    }

    /// <summary>
    /// The saved quest goes into the store before the world is made, so that the quest is already
    /// set when the animal starts. The setup action runs after the default strike and model are
    /// assigned and can override them.
    /// </summary>
    private static Arena Build(Vector3 goatAt, Action<AIsetC>? setup = null, int savedQuest = 0, string wolfTag = "Untagged")
    {
        var a = new Arena();
        var store = new MemoryProgressStore();
        store.SetInt("Quest", savedQuest);
        var bite = new Template("Bite", go =>
        {
            a.BiteTimes.Add(go.World.Time.Time);
            go.AddComponent<BulletStatusC>();
        });
        a.World = TestWorld.Inline(scene =>
        {
            a.Quests = QuestFixture.Add(scene, 4, ("Wolf", 3));
            a.Goat = scene.CreateObject("Player");
            a.Goat.Tag = "Player";
            a.Goat.Transform.Position = goatAt;
            a.Goat.AddComponent<CharacterController>();
            a.Goat.AddComponent<StatusC>();
            a.Wolf = scene.CreateObject("Wolf");
            a.Wolf.Tag = wolfTag;
            var model = a.Wolf.CreateChild("Model");
            var clips = model.AddComponent<ClipPlayer>();
            foreach (var c in new[] { "run", "idle" }) clips.AddClip(c, 1f);
            // Attack and hurt play once on layers of their own, hurt on the higher, so a hit shows
            // over a strike.
            clips.AddClip("attack", 0.5f, WrapMode.Once, layer: 5);
            clips.AddClip("hurt", 0.4f, WrapMode.Once, layer: 10);
            a.Status = a.Wolf.Add<StatusC>(s => s.atk = 12);
            a.Ai = a.Wolf.Add<AIsetC>(ai =>
            {
                ai.bulletPrefab = bite;
                ai.mainModel = model;
                setup?.Invoke(ai);
            });
        }, new WorldOptions { Store = store });
        return a;
    }

    [Theory]
    [InlineData(5f, AIState.Idle)]
    [InlineData(3f, AIState.Moving)]
    [InlineData(-4f, AIState.Moving)]
    public void An_idle_animal_notices_the_goat_only_within_four_units_of_height(float height, AIState expected)
    {
        var a = Build(new Vector3(14, height, 0));

        a.World.Step(2);

        // The goat is taken as target in each row; height only holds back the chase. At 5 the
        // animal stays idle, at 3 it moves, and at -4 it still does, so exactly four counts as
        // within reach.
        Assert.Same(a.Goat.Transform, a.Ai.followTarget);
        Assert.Equal(expected, a.Ai.followState);
    }

    [Fact]
    public void A_goat_beyond_the_sensing_radius_is_left_alone()
    {
        // The goat was sensed from 14 units to the side in the test before; 16 is out of reach for
        // an unhurt animal.
        var a = Build(new Vector3(0, 0, 16));

        a.World.Step(10);

        Assert.Null(a.Ai.followTarget);
        Assert.Equal(AIState.Idle, a.Ai.followState);
        Assert.Equal(Vector3.Zero, a.Wolf.Transform.Position);
    }

    [Fact]
    public void A_hurt_animal_senses_the_goat_from_far_gives_up_at_its_lost_sight_distance_and_heals()
    {
        var a = Build(new Vector3(0, 0, 80));
        // One point below the full 100 is enough to count as hurt, which lets the animal sense a
        // goat 80 units off.
        a.Status.health = 99;

        a.World.Step(2);
        Assert.Same(a.Goat.Transform, a.Ai.followTarget);
        Assert.Equal(AIState.Moving, a.Ai.followState);
        a.World.StepSeconds(1);
        Assert.True(a.Wolf.Transform.Position.Z > 3f, "the animal runs at the goat");

        a.Goat.Transform.Position = new Vector3(0, 0, 200);
        a.World.Step(2);
        Assert.Equal(AIState.Idle, a.Ai.followState);
        Assert.Equal(100, a.Status.health);
    }

    [Fact]
    public void Next_to_the_goat_it_strikes_every_cast_plus_delay_seconds_with_its_own_attack()
    {
        var a = Build(new Vector3(0, 0, 1.5f));
        a.World.RunUntil(() => a.Ai.followState == AIState.Pausing, 10, "the stop");
        float stop = a.World.World.Time.Time;

        a.World.StepSeconds(2.05);

        Assert.Equal(3, a.BiteTimes.Count);
        // The first strike follows the 0.3 s cast, and each later one comes 0.8 s after the last:
        // 0.5 s of delay plus the next cast. A fourth would fall at 2.7 s, after the 2.05 s
        // played.
        float[] expected = [0.3f, 1.1f, 1.9f];
        // A timer can run out only on a step, so a strike may come up to one step late.
        for (int i = 0; i < 3; i++) Assert.InRange(a.BiteTimes[i] - stop, expected[i] - 0.001f, expected[i] + 1 / 60f + 0.001f);
        var volume = a.World.Scene.FindIncludingInactive("Bite(Clone)")!.GetComponent<BulletStatusC>()!;
        Assert.Equal("Enemy", volume.shooterTag);
        Assert.Same(a.Wolf, volume.shooter);
        // Damage is rolled, so a range is checked; integer division makes it 18 to 35.
        Assert.InRange(volume.totalDamage, 85 * 22 / 100, 114 * 31 / 100);
    }

    [Fact]
    public void A_hit_during_the_wind_up_cancels_the_strike_and_knocks_the_animal_back()
    {
        var a = Build(new Vector3(0, 0, 1.5f));
        a.World.RunUntil(() => a.Ai.Attacking, 10, "a strike");
        // Still inside the 0.3 s wind-up, so no strike volume exists yet.
        a.World.StepSeconds(0.1);
        var before = a.Wolf.Transform.Position;

        a.Ai.Flinch(Vector3.UnitZ);
        a.World.Step(12); // 0.2 s of knock-back
        // Flinch was given +Z and the animal moves towards -Z, away from the goat: about 1.2 units
        // in 0.2 s, or 6 units a second.
        Assert.InRange(before.Z - a.Wolf.Transform.Position.Z, 1.15f, 1.25f);
        Assert.Equal("hurt", a.Wolf.GetComponentInChildren<ClipPlayer>()!.CurrentClipName);
        // This makes 0.3 s since the hit. The strike was due after 0.2 s, so an empty list means
        // that it was cancelled.
        a.World.Step(6);

        Assert.Empty(a.BiteTimes);
        Assert.False(a.Ai.flinch);
    }

    [Fact]
    public void A_stable_animal_ignores_hits()
    {
        var a = Build(new Vector3(0, 0, 1.5f), ai => ai.stability = true);
        a.World.RunUntil(() => a.Ai.Attacking, 10, "a strike");

        a.Ai.Flinch(Vector3.UnitZ);
        // Long enough for the 0.3 s cast to finish and too short for a second strike, hence
        // exactly one.
        a.World.StepSeconds(0.4);

        Assert.Single(a.BiteTimes);
        Assert.False(a.Ai.flinch);
    }

    [Fact]
    public void A_fleeing_animal_backs_away_facing_the_goat_with_its_model_turned_away_and_never_strikes()
    {
        var a = Build(new Vector3(0, 0, 6), ai => ai.fleeModeOn = true);

        a.World.StepSeconds(1);

        Assert.InRange(a.Wolf.Transform.Position.Z, -4.2f, -3.5f);
        Assert.True(a.Wolf.Transform.Forward.Z > 0.99f, "the body faces the goat");
        Assert.True(a.Ai.mainModel!.Transform.Forward.Z < -0.99f, "the model looks away");

        // At 1.5 units an animal that does not flee would strike twice within 1.5 s, so the empty
        // list is due to flee mode.
        a.Goat.Transform.Position = a.Wolf.Transform.Position + new Vector3(0, 0, 1.5f);
        a.World.StepSeconds(1.5);
        Assert.Equal(AIState.Pausing, a.Ai.followState);
        Assert.Empty(a.BiteTimes);
    }

    [Theory]
    [InlineData(0, "Enemy")]
    [InlineData(3, "Enemy")]
    [InlineData(2, "Untagged")]
    public void Animals_are_tagged_as_enemies_except_in_quest_two(int savedQuest, string tag)
    {
        // The wolf is created Untagged, so an Enemy tag must have been set by the animal itself.
        var a = Build(new Vector3(0, 0, 50), savedQuest: savedQuest);

        Assert.Equal(tag, a.Wolf.Tag);
    }

    [Fact]
    public void A_bullet_contact_kills_at_once_and_reports_the_animal_by_name()
    {
        var a = Build(new Vector3(0, 0, 50));
        var rock = a.World.Scene.CreateObject("Rock");
        rock.Tag = "Bullet";

        a.Ai.Contact(rock);
        // The second contact comes before the step that removes the animal. The count falls from 3
        // to 2 and not to 1, so one death is reported once.
        a.Ai.Contact(rock);
        a.World.Step();

        Assert.True(a.Wolf.IsDestroyed);
        // A contact kills without taking health, so the status still reads 100.
        Assert.Equal(100, a.Status.health);
        Assert.Equal(2, QuestFixture.Remaining(a.Quests, "Wolf"));
        Assert.Contains("This Object didn't assign the Death Body", a.World.Log);
    }
}

public sealed class MonsterSkillTests
{
    [Fact]
    public void The_skill_picker_casts_now_and_then_while_the_target_is_near_using_the_strike_volume()
    {
        int bites = 0;
        var bite = new Template("Bite", go => { bites++; go.AddComponent<BulletStatusC>(); });
        AIsetC ai = null!;
        var w = TestWorld.Inline(scene =>
        {
            var goat = scene.CreateObject("Player");
            goat.Tag = "Player";
            goat.Transform.Position = new Vector3(0, 0, 4);
            goat.AddComponent<CharacterController>();
            var wolf = scene.CreateObject("Wolf");
            wolf.AddComponent<StatusC>();
            // Flee mode stops the animal's own strikes and the tiny speed keeps it within the
            // skill's 6 units, so a counted bite comes from the picker.
            ai = wolf.Add<AIsetC>(a => { a.bulletPrefab = bite; a.fleeModeOn = true; a.speed = 0.001f; });
            wolf.Add<Game.Platform.Rpg.MonsterSkillPicker>(p =>
            {
                // Equal limits take the chance out of the interval: the cast starts at 1 s and
                // strikes at 1.3 s, between the checks at 0.9 and 1.4 s.
                p.minInterval = p.maxInterval = 1f;
                p.skills = [new Game.Platform.Rpg.MonsterSkill { animation = "howl", distance = 6f }];
            });
        });

        w.StepSeconds(0.9);
        Assert.Equal(0, bites);
        w.StepSeconds(0.5);
        Assert.Equal(1, bites);
        Assert.True(ai.CastingSkill);
        w.StepSeconds(0.45);
        Assert.False(ai.CastingSkill); // cast 0.3 s, then the strike's own 0.5 s recovery
    }
}

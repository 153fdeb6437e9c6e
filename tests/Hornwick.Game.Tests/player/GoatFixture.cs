/*
 * Builds the world that the controller tests drive. Build stores the saved quest, creates ground,
 * goat and components inside the scene callback, lets the caller add more through extra, then runs
 * 60 frames before handing the fixture back. The other fields are filled during that callback, but
 * World is assigned only when Inline returns, so extra must not read it.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Storage;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

/// <summary>A goat on flat ground with its motor, status and controller, in a level with a quest manager.</summary>
public sealed class GoatFixture
{
    public TestWorld World = null!;
    public GameObject Goat = null!;
    public PlayerInputControllerC Controller = null!;
    public StatusC Status = null!;
    public CharacterMotor Motor = null!;
    public ClipPlayer Clips = null!;
    public QuestManager Quests = null!;

    public static GoatFixture Build(int savedQuest = 0, Action<Scene, GoatFixture>? extra = null, float yaw = 0)
    {
        var f = new GoatFixture();
        var store = new MemoryProgressStore();
        // Written before the world exists, so that whatever reads the saved quest at start finds
        // it.
        store.SetInt("Quest", savedQuest);
        f.World = TestWorld.Inline(scene =>
        {
            f.Quests = QuestFixture.Add(scene, 20, ("Meat", 5), ("Wolf", 2));
            var ground = scene.CreateObject("Ground");
            // A box one unit high centred at -0.5 has its top at Y 0, so heights can be compared
            // with zero.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.Add<BoxCollider>(b => b.Size = new Vector3(400, 1, 400));
            f.Goat = scene.CreateObject("Player");
            f.Goat.Tag = "Player";
            f.Goat.Transform.EulerAngles = new Vector3(0, yaw, 0);
            // Half of the 1.2 height equals the centre's 0.6, which puts the capsule's foot at the
            // goat's origin.
            f.Goat.Add<CharacterController>(c => { c.Center = new Vector3(0, 0.6f, 0); c.Radius = 0.4f; c.Height = 1.2f; });
            f.Motor = f.Goat.AddComponent<CharacterMotor>();
            var model = f.Goat.CreateChild("Model");
            f.Clips = model.AddComponent<ClipPlayer>();
            foreach (var c in new[] { "idle", "walk", "run" }) f.Clips.AddClip(c, 1f);
            // The names must match those in dodgeRollSetting below, since rolls refer to their
            // clips by name.
            foreach (var c in new[] { "rollF", "rollB", "rollL", "rollR" }) f.Clips.AddClip(c, 0.5f, WrapMode.Once);
            f.Clips.AddClip("jump", 0.8f, WrapMode.Once);
            f.Clips.AddClip("pissing", 3f, WrapMode.Once, layer: 6);
            f.Status = f.Goat.Add<StatusC>(s => s.mainModel = model);
            f.Goat.Add<AttackTrigger>(t => t.useMecanim = false);
            f.Goat.AddComponent<PlayerAnimationSettings>();
            f.Goat.AddComponent<AudioSource>();
            f.Controller = f.Goat.Add<PlayerInputControllerC>(c =>
            {
                // Stamina checks count from this maximum: one roll costs 25 and leaves 75.
                c.maxStamina = 100;
                c.dodgeRollSetting = new DodgeSetting
                {
                    canDodgeRoll = true, dodgeForward = "rollF", dodgeBack = "rollB", dodgeLeft = "rollL", dodgeRight = "rollR",
                };
            });
            extra?.Invoke(scene, f);
        }, new WorldOptions { Store = store });
        f.World.Step(60); // settle on the ground, past the first double-tap window of the game's start
        return f;
    }
}

/*
 * Assembles the player's goat as one object and returns it for the other builders to extend. Build
 * sets down the body and motor, makes all three models, then gives the selected one to each
 * component that animates or strikes. GoatFighter adds the stats and the attack point, and
 * Footsteps makes the two step sounds. The models and sounds are also stored in the level context,
 * which must already hold the game manager and answer for the ground height.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The player's goat, "Player": body, motor, numbers, strikes, actions and its three models.</summary>
public static class GoatFactory
{
    /// <summary>The goat's pace on its feet: a walk by default, a run while the run key is held (metres a second).</summary>
    public const float WalkSpeed = 3f, RunSpeed = 7.5f;

    public static GameObject Build(LevelContext ctx, SpotTable spots, GoatTemplates templates, int selected)
    {
        var scene = ctx.Scene;
        var goat = scene.CreateObject("Player");
        goat.Tag = "Player";
        var p = spots.Goat.Position;
        // Only X and Z come from the spot; the height is taken from the ground there, so the
        // table's Y has no effect.
        goat.Transform.Position = new Vector3(p.X, ctx.Ground(p.X, p.Z), p.Z);
        goat.Transform.Rotation = spots.Goat.Rotation;
        // A centre at 0.6, half the height, puts the capsule's bottom at the object's origin,
        // level with the ground.
        goat.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); });
        goat.Add<CharacterMotor>(m =>
        {
            m.movement.maxForwardSpeed = WalkSpeed;
            m.movement.maxBackwardsSpeed = 2f;
            m.movement.maxSidewaysSpeed = WalkSpeed;
            m.movement.turnSpeed = 150f;
            m.jumping.baseHeight = 1.3f;
        });
        goat.AddComponent<Swimming>();
        // All three are built whichever is selected, and before the lookup below, so selected must
        // be 0, 1 or 2.
        for (int i = 0; i < 3; i++) ctx.GoatModels[i] = GoatLooks.Model(goat, "GoatModel" + i, i, 1f, player: true);
        var model = ctx.GoatModels[selected]!;
        // Arm runs first and returns the attack point, and the horns are built on that, so they
        // share the place where strikes start.
        GoatHorns.Build(GoatFighter.Arm(goat, model, templates));
        goat.Add<AttackTrigger>(t => { t.mainModel = model; t.useMecanim = false; });
        goat.Add<PlayerAnimationSettings>(_ => { });
        goat.Add<PlayerAnimation>(a => a.mainModel = model);
        goat.AddComponent<Inventory>();
        goat.AddComponent<SkillWindow>();
        goat.AddComponent<AudioSource>();
        goat.Add<Manager>(m => m.gameManager = ctx.GameManager);
        goat.Add<MinimapMarker>(m => { m.Color = Color.White; m.Picture = "arrow"; m.Size = 14; });
        goat.Add<PlayerInputControllerC>(c =>
        {
            c.mainModel = model;
            c.maxStamina = 100;
            // The motor above starts with the same constant, so the goat's pace does not jump when
            // the controller sets it to a walk.
            c.walkSpeed = WalkSpeed;
            c.sprintSpeed = RunSpeed;
            c.dodgeRollSetting = new DodgeSetting
            {
                canDodgeRoll = true,
                dodgeForward = "rollForward",
                dodgeBack = "rollBack",
                dodgeLeft = "rollLeft",
                dodgeRight = "rollRight",
            };
        });
        goat.Add<EatDrink>(e =>
        {
            // The animator is taken from the selected model only; if another model is put in its
            // place, this reference has to follow.
            e.Anim = model.GetComponent<Engine.Animation.Animator>();
            e.EatAnimation = GoatClips.Graze;
            e.DrinkAnimation = GoatClips.Drink;
        });
        goat.AddComponent<InteractKey>();
        goat.AddComponent<NewHealthBarC>();
        ctx.RunningSound = Footsteps(goat, "RunningSound", Ambience.LevelSounds.Running());
        ctx.RunningSoundWater = Footsteps(goat, "RunningSoundWater", WetSteps());
        // This goes on the model, not on the goat, and comes after the two sounds because its
        // setup reads them from the context.
        model.Add<JoystickEvent>(j =>
        {
            j.Hero = goat;
            j.WalkSound = ctx.RunningSound;
            j.WalkWaterSound = ctx.RunningSoundWater;
        });
        return goat;
    }

    private static GameObject Footsteps(GameObject goat, string name, AudioClip clip)
    {
        var holder = goat.CreateChild(name);
        holder.Add<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Loop = true;
            // The source loops and starts by itself, so the holder's active state decides whether
            // steps are heard. That is why JoystickEvent is given the holders and not the sources.
            a.PlayOnAwake = true;
            a.Volume = 0.35f;
        });
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Two equal bursts of noise make a pair of steps: one from 0 to 0.12 seconds, the other from
    /// 0.3 to 0.42.
    /// </summary>
    private static AudioClip WetSteps() => new("footstep wet", new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, Duration = 0.12f, Attack = 0.01f, Decay = 0.08f, Volume = 0.3f },
        new SoundLayer { Wave = Waveform.Noise, Delay = 0.3f, Duration = 0.12f, Attack = 0.01f, Decay = 0.08f, Volume = 0.3f }));
}

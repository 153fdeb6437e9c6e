/*
 * Checks the strike, the projectile and the experience giver by what they leave behind in small
 * worlds built inline. A test makes its own scene, drives it with key taps and stepped time, then
 * reads the components back. Templates double as probes: their callback runs on a spawn, so a list
 * or counter in the test records the volumes made.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class StrikeTests
{
    [Fact]
    public void A_strike_key_plays_the_combo_and_arms_a_volume_at_the_attack_point_with_the_goats_numbers()
    {
        // Grows by one for each volume spawned, so its length is the number of strikes that
        // reached their hit.
        var armed = new List<BulletStatusC>();
        var volume = new Template("Horns", go => armed.Add(go.AddComponent<BulletStatusC>()));
        PlayerAttack attack = null!;
        ClipPlayer clips = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Player");
            var model = goat.CreateChild("Model");
            clips = model.AddComponent<ClipPlayer>();
            clips.AddClip("strike", 0.35f, WrapMode.Once);
            clips.AddClip("strike2", 0.35f, WrapMode.Once);
            // The two numbers differ, so finding 17 on the volume shows that the strike took
            // addAtk and not addMatk.
            goat.Add<StatusC>(s => { s.addAtk = 17; s.addMatk = 4; });
            var mouth = goat.CreateChild("AttackPoint");
            // The goat stands unturned at the origin, so this local offset is also the world
            // position asserted below.
            mouth.Transform.LocalPosition = new Vector3(0, 0.5f, 1);
            attack = goat.Add<PlayerAttack>(a => { a.attackPrefab = volume; a.attackPoint = mouth; a.mainModel = model; });
        });

        w.Tap(Key.J);
        Assert.Equal("strike", clips.CurrentClipName);
        w.StepSeconds(0.2);
        var hit = Assert.Single(armed);
        Assert.Equal(17, hit.PlayerAttack);
        Assert.Equal("Player", hit.shooterTag);
        Assert.Same(goat, hit.shooter);
        Assert.Equal(new Vector3(0, 0.5f, 1), hit.Transform.Position);

        w.Tap(Key.J);                       // still recovering: no second strike
        w.StepSeconds(0.3);
        // About half a second after the first tap the recovery is over but the combo is not
        // forgotten, so "strike2" plays. Had the tap during recovery struck as well, the final
        // count would not be 2.
        w.Tap(Key.J);                       // soon after: the combo's second clip
        Assert.Equal("strike2", clips.CurrentClipName);
        w.StepSeconds(0.2);
        Assert.Equal(2, armed.Count);
    }

    [Fact]
    public void A_frozen_or_rolling_goat_does_not_strike()
    {
        int made = 0;
        var volume = new Template("Horns", _ => made++);
        StatusC status = null!;
        PlayerAttack attack = null!;
        bool rolling = false;
        var w = TestWorld.Inline(scene =>
        {
            var goat = scene.CreateObject("Player");
            status = goat.AddComponent<StatusC>();
            attack = goat.Add<PlayerAttack>(a => a.attackPrefab = volume);
        });
        // The lambda reads the local variable when it is called, so setting rolling later is
        // enough to block the goat.
        attack.Blocked = () => rolling;

        // The two causes are tried one at a time, and 0.5 s outlasts the wind-up, so a late volume
        // would still be counted.
        status.freeze = true;
        w.Tap(Key.J).StepSeconds(0.5);
        status.freeze = false;
        rolling = true;
        w.Tap(Key.J).StepSeconds(0.5);

        Assert.Equal(0, made);
    }

    [Fact]
    public void A_projectile_flies_straight_and_a_wall_stops_it_with_its_effect()
    {
        var effect = new Template("Sparks", _ => { });
        BulletShotC shot = null!;
        var w = TestWorld.Inline(scene =>
        {
            var go = scene.CreateObject("Stone");
            go.Add<BulletStatusC>(b => b.hitEffect = effect);
            go.AddComponent<RigidBody>();
            shot = go.AddComponent<BulletShotC>();
        });

        w.StepSeconds(0.5);
        // About 10 m in 0.5 s means a default speed near 20 m/s, with a little room for one step
        // more or less.
        Assert.InRange(shot.Transform.Position.Z, 9.5f, 10.5f);
        Assert.True(shot.GetComponent<RigidBody>()!.IsKinematic);
        // Touch is called directly, so neither object needs a collider; only the tag tells the
        // wall from the bush.
        var bush = w.Scene.CreateObject("Bush");
        shot.Touch(bush);
        Assert.False(shot.GameObject.IsDestroyed);
        var wall = w.Scene.CreateObject("Wall");
        wall.Tag = "Wall";
        shot.Touch(wall);
        w.Step();

        Assert.True(shot.GameObject.IsDestroyed);
        Assert.NotNull(w.Scene.FindIncludingInactive("Sparks(Clone)"));
    }

    [Fact]
    public void A_projectile_that_meets_nothing_is_gone_after_its_duration()
    {
        BulletShotC shot = null!;
        var w = TestWorld.Inline(scene => shot = scene.CreateObject("Stone").Add<BulletShotC>(s => s.duration = 0.5f));

        // The two waits bracket the 0.5 s duration: still there at 0.45 s, gone by 0.55 s.
        w.StepSeconds(0.45);
        Assert.False(shot.GameObject.IsDestroyed);
        w.StepSeconds(0.1);
        Assert.True(shot.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_experience_giver_pays_the_goat_once_when_it_appears()
    {
        StatusC goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            var g = scene.CreateObject("Player");
            g.Tag = "Player";
            goat = g.AddComponent<StatusC>();
        });

        w.Scene.CreateObject("Scroll").Add<GainEXPC>(e => e.expGain = 120);
        // Paying 120 once gives level 2 with 20 left over, so the first level costs 100. The extra
        // steps would expose a second payment.
        w.Step(3);

        Assert.Equal(2, goat.level);
        Assert.Equal(20, goat.exp);
    }
}

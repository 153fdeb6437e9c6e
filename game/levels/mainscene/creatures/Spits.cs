/*
 * Builds the projectile template that CreatureFactory uses in place of a bite for a species that
 * spits. Spit sets up the flying glob with its damage, flight and optional poison, and links it to
 * the short-lived puff made by Splash. Spit makes new templates on every call, and the factory
 * keeps the result under the species' name.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>
/// What a spitting animal throws: a glob of stinking spray that flies straight from its mouth for its range
/// and bursts in a green puff, with a wet smack, where it lands on the goat.
/// </summary>
public static class Spits
{
    private static readonly Color Spray = new(0.7f, 0.82f, 0.2f);

    public static Template Spit(AnimalStats s, Template hurtNumber)
    {
        // Made outside the template's own setup, so every glob of the species shares one splash
        // and one sound clip.
        var splash = Splash();
        return new Template(s.Name + "Spit", go =>
        {
            go.Layer = LayerNames.IgnoreRaycast;
            go.Add<SphereCollider>(c => { c.Radius = 0.35f; c.IsTrigger = true; });
            go.Add<BulletStatusC>(b =>
            {
                b.damage = s.BiteMin;
                b.damageMax = s.BiteMax;
                b.Popup = hurtNumber;
                b.hitEffect = splash;
            });
            go.Add<BulletShotC>(b =>
            {
                b.Speed = s.SpitSpeed;
                // Flight time is range over speed: 12 m at 8 m per second lasts 1.5 s. The speed
                // must be above 0, which the factory ensures by asking only when Spits is true.
                b.duration = s.SpitRange / s.SpitSpeed;
            });
            go.Add<MeshShape>(m => { m.Primitive = Primitive.Sphere; m.Size = new Vector3(0.28f, 0.22f, 0.36f); m.Color = Spray; });
            if (s.Poison > 0) go.Add<AbnormalStatAttack>(a => { a.statId = 0; a.duration = s.Poison; });
        });
    }

    private static Template Splash()
    {
        var smack = new AudioClip("spit splash", new SoundRecipe(
            new SoundLayer { Wave = Waveform.Noise, StartFrequency = 1800, EndFrequency = 500, Duration = 0.22f, Attack = 0.002f, Decay = 0.18f, Volume = 0.6f }));
        return new Template("SpitSplash", go =>
        {
            go.Add<MeshShape>(m => { m.Primitive = Primitive.Sphere; m.Size = new Vector3(1f, 0.6f, 1f); m.Color = Spray with { A = 0.7f }; });
            go.Add<AudioSource>(a => { a.Clip = smack; a.PlayOnAwake = true; a.Volume = 0.8f; });
            // Outlasts the 0.22 s smack, whose AudioSource sits on this same object.
            go.Add<DestroyObjectC>(d => d.duration = 0.35f);
        });
    }
}

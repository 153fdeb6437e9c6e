using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience;
using Hornwick.Game.Combat;
using Hornwick.Game.Player;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>
/// The goat's horns: a volume at the head that breaks the wood it meets while a strike lands, with
/// the crack of wood and a spray of splinters where the piece lay.
/// </summary>
public static class GoatHorns
{
    public const string Name = "Horns";
    public const float Reach = 0.75f;

    public static GameObject Build(GameObject attackPoint)
    {
        var horns = attackPoint.CreateChild(Name);
        horns.Layer = LayerNames.IgnoreRaycast;
        var volume = horns.Add<SphereCollider>(c => { c.Radius = Reach; c.IsTrigger = true; });
        horns.Add<AudioSource>(a => a.Volume = 0.8f);
        horns.Add<DestroyObjects>(d =>
        {
            d.WoodDestroySound = LevelSounds.WoodBreak();
            d.WoodParticles = Splinters();
        });
        horns.Add<StrikeReach>(r => r.volume = volume);
        return horns;
    }

    private static Template Splinters() => new("WoodSplinters", go =>
    {
        go.AddComponent<SplinterBurst>();
        go.Add<DestroyObjectC>(d => d.duration = 1.2f);
    });
}

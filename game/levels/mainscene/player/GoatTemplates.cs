using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The goat side's object templates: floating numbers, the goat's strike and its body.</summary>
public sealed class GoatTemplates
{
    /// <summary>The templates of goat <paramref name="goatVariant"/>, with the shipped goat table unless given another.</summary>
    public GoatTemplates(int goatVariant, GoatStats? table = null)
    {
        var stats = Stats = table ?? GoatStats.Shipped();
        HitNumber = new Template("HitNumber", go => go.Add<DamagePopup>(p => p.color = new Color(1f, 0.92f, 0.3f)));
        HurtNumber = new Template("HurtNumber", go => go.Add<DamagePopup>(p => p.color = new Color(1f, 0.3f, 0.25f)));
        Strike = new Template("GoatStrike", go =>
        {
            go.Layer = LayerNames.IgnoreRaycast;
            go.Add<SphereCollider>(c => { c.Radius = stats.Reach; c.IsTrigger = true; });
            go.Add<BulletStatusC>(b =>
            {
                b.damage = stats.StrikeMin;
                b.damageMax = stats.StrikeMax;
                b.arc = stats.Arc;
                b.penetrate = true; // the horns sweep the whole arc
                b.flinch = true;
                b.Popup = HitNumber;
            });
            go.Add<DestroyObjectC>(d => d.duration = 0.15f);
        });
        var coat = GoatLooks.Coats[goatVariant % GoatLooks.Coats.Length];
        Body = new Template("GoatBody", go => go.Add<CreatureModel>(m =>
        {
            m.Kind = CreatureKinds.Goat;
            m.Variant = goatVariant;
            m.BodyColor = coat.Body;
            m.AccentColor = coat.Accent;
            m.Clip = "death";
        }));
    }

    public GoatStats Stats { get; }
    public Template HitNumber { get; }
    public Template HurtNumber { get; }
    public Template Strike { get; }
    public Template Body { get; }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player.Presence;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The goat side's object templates: floating numbers, the goat's strike and its body.</summary>
public sealed class GoatTemplates
{
    /// <summary>The goat side's templates, with the shipped goat table unless given another.</summary>
    public GoatTemplates(GoatStats? table = null)
    {
        var stats = Stats = table ?? GoatStats.Shipped();
        // Numbers and strikes come many times a second in a fight: their copies are handed out again.
        HitNumber = new Template("HitNumber", go => go.Add<DamagePopup>(p => p.color = new Color(1f, 0.92f, 0.3f))) { Recycles = true };
        HurtNumber = new Template("HurtNumber", go => go.Add<DamagePopup>(p => p.color = new Color(1f, 0.3f, 0.25f))) { Recycles = true };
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
        }) { Recycles = true };
        // One corpse model per selectable goat; the body shows the one the player chose.
        Body = new Template("GoatBody", go =>
        {
            var models = new List<GameObject?>();
            for (int i = 0; i < GoatLooks.Coats.Length; i++)
            {
                var coat = GoatLooks.Coats[i];
                var model = go.CreateChild("GoatBody" + i);
                model.Add<CreatureModel>(m =>
                {
                    m.Kind = CreatureKinds.Goat;
                    m.Variant = i;
                    m.BodyColor = coat.Body;
                    m.AccentColor = coat.Accent;
                    m.Clip = "death";
                });
                models.Add(model);
            }
            go.Add<PlayerDeathModel>(d => d.DeathModel = models);
        });
    }

    public GoatStats Stats { get; }
    public Template HitNumber { get; }
    public Template HurtNumber { get; }
    public Template Strike { get; }
    public Template Body { get; }
}

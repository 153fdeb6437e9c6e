using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The three selectable goats' coats, and a goat model object built with its clips.</summary>
public static class GoatLooks
{
    public static readonly (Color Body, Color Accent)[] Coats =
    [
        (new Color(0.93f, 0.91f, 0.86f), new Color(0.45f, 0.38f, 0.30f)),
        (new Color(0.55f, 0.36f, 0.20f), new Color(0.15f, 0.12f, 0.10f)),
        (new Color(0.18f, 0.17f, 0.17f), new Color(0.92f, 0.90f, 0.86f)),
    ];

    /// <summary>A goat model child: the drawn body, its clip player, and an animator over the same clips.</summary>
    public static GameObject Model(GameObject owner, string name, int variant, float scale, bool player)
    {
        var model = owner.CreateChild(name);
        var clips = GoatClips.AddTo(model.AddComponent<ClipPlayer>(), player);
        clips.PlayOnStart = "idle";
        model.AddComponent<Animator>();
        var coat = Coats[variant % Coats.Length];
        model.Add<CreatureModel>(m =>
        {
            m.Kind = CreatureKinds.Goat;
            m.Variant = variant;
            m.Scale = scale;
            m.BodyColor = coat.Body;
            m.AccentColor = coat.Accent;
            m.Clips = clips;
        });
        return model;
    }
}

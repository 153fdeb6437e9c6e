using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Levels.MainScene.Creatures;
using Hornwick.Game.Levels.MainScene.Regions;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>
/// The goat side of "MainScene": ground if the land has none, the goat and its family, the
/// homes, the quest spots, the regions and the animals, the gameplay camera and the goat's own interface.
/// The level builder calls it once, after the land and the zone groups exist.
/// </summary>
public static class MainScenePlayer
{
    public static void Build(LevelContext ctx)
    {
        var scene = ctx.Scene;
        var groupNames = ctx.ZoneGroups.Select(g => g.Name).ToList();
        var spots = SpotTable.Shipped(groupNames);
        int selected = SelectedGoat.Of(scene.World).count;
        var templates = new GoatTemplates();
        var goat = GoatFactory.Build(ctx, spots, templates, selected);
        ctx.Goat = goat;
        FamilyBuilder.Build(ctx, spots, goat);
        QuestSpotsBuilder.Build(ctx, spots);
        RegionsBuilder.Build(ctx);
        MainSceneCreatures.Build(ctx, templates.HurtNumber);
        GoatCameraBuilder.Build(ctx, goat);
        RegionsBuilder.Wire(ctx, goat, ctx.GameplayCamera!);
        FuriousBuilder.Build(ctx, goat, ctx.GoatModels[selected]!);
        GoatCanvasBuilder.Build(ctx, goat);
        TrailBuilder.Build(ctx, goat);
        LevelGround.MarkBlocking(scene, ctx.Home2);
    }
}

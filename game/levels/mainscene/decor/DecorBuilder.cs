using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience;
using Hornwick.Game.Ambience.Motion;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>
/// What lives and moves in the valley for its own sake, from its table: caves to go through, the windmill,
/// birds, butterflies, clouds, hay racks, the owl and the sunflowers, and the gems bobbing over quest places.
/// Built after the quest places, so the gems find every place there is.
/// </summary>
public static class DecorBuilder
{
    public static void Build(LevelContext ctx) => Build(ctx, DecorTable.Shipped());

    public static void Build(LevelContext ctx, DecorTable table)
    {
        var through = LevelSounds.CaveWhoosh();
        foreach (var cave in table.Caves) CaveBuilder.Build(ctx, cave, through);
        foreach (var mill in table.Windmills) WindmillBuilder.Build(ctx, mill);
        foreach (var flock in table.Flocks) FlockBuilder.Build(ctx, flock);
        foreach (var bed in table.FlowerBeds) FlowerBedBuilder.Build(ctx, bed);
        var sky = ctx.Scene.CreateObject("Clouds");
        for (int i = 0; i < table.Clouds.Count; i++) Cloud(sky, table.Clouds[i], i);
        foreach (var rack in table.HayRacks) FarmBuilder.HayRack(ctx, rack);
        foreach (var owl in table.Owls) FarmBuilder.OwlPost(ctx, owl);
        if (table.Sunflowers.Count > 0)
        {
            var sun = FarmBuilder.Sun(ctx);
            foreach (var row in table.Sunflowers) FarmBuilder.SunflowerRow(ctx, row, sun);
        }
        var scratch = LevelSounds.ThornScratch();
        foreach (var patch in table.Brambles) HazardBuilder.Brambles(ctx, patch, scratch);
        var sting = LevelSounds.WaspSting();
        foreach (var nest in table.WaspNests) HazardBuilder.WaspNest(ctx, nest, sting);
        QuestMarkerBobs.Build(ctx);
    }

    private static void Cloud(GameObject sky, CloudRow row, int index)
    {
        var cloud = sky.CreateChild("Cloud" + index);
        cloud.Transform.Position = row.Position;
        cloud.Transform.Rotation = GameMath.Euler(0, index * 47f % 360f, 0);
        cloud.Add<SkyCloud>(c =>
        {
            c.Size = row.Size;
            c.Shape = index;
        });
        cloud.Add<UpDownObjectC>(d =>
        {
            d.moveX = row.Drift;
            d.moveY = 0;
            d.duration = row.Seconds;
        });
    }
}

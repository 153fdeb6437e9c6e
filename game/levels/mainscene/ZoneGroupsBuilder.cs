namespace Hornwick.Game.Levels.MainScene;

/// <summary>The thirteen enemy groups, placed at their zones' centres; the creature builders fill them.</summary>
public static class ZoneGroupsBuilder
{
    public static void Build(LevelContext ctx)
    {
        foreach (var zone in ctx.Design.Zones)
        {
            var group = ctx.Scene.CreateObject(zone.Group);
            group.Transform.Position = ctx.OnGround(zone.Centre);
            ctx.ZoneGroups.Add(group);
        }
        // The reach quests' destinations live in their quests' groups, so each is there only while its quest runs.
        Structures.Destination(ctx.ZoneGroups[6], ctx.ZoneGroups[6].Transform.Position);
        Structures.Destination(ctx.ZoneGroups[11], ctx.ZoneGroups[11].Transform.Position);
    }
}

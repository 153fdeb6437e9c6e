namespace Hornwick.Game.Levels.MainScene;

/// <summary>The thirteen enemy groups, placed at their zones' centres; the creature builders fill them.</summary>
public static class ZoneGroupsBuilder
{
    public static void Build(LevelContext ctx)
    {
        foreach (var zone in ctx.Design.Zones)
        {
            var group = ctx.Scene.CreateObject(zone.Group);
            group.Transform.Position = zone.Centre;
            ctx.ZoneGroups.Add(group);
        }
    }
}

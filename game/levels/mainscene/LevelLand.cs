namespace Hornwick.Game.Levels.MainScene;

/// <summary>The land of the level: ground, river, trees, rocks and the homes.</summary>
public static class LevelLand
{
    public static void Build(LevelContext ctx)
    {
        var land = ctx.Scene.CreateObject("Land");
        _ = land;
    }
}

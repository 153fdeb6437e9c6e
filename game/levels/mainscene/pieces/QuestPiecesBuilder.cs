namespace Hornwick.Game.Levels.MainScene.Pieces;

/// <summary>Builds the level's quest pieces from their table; the quests that use them switch them on by name.</summary>
public static class QuestPiecesBuilder
{
    public static void Build(LevelContext ctx)
    {
        var table = PieceTable.Shipped();
        foreach (var pile in table.Woodpiles) WoodpileBuilder.Build(ctx, pile);
        foreach (var bell in table.Bells) LostBellBuilder.Build(ctx, bell);
    }
}

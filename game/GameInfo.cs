namespace Hornwick.Game;

/// <summary>The game's name as shown in the window and logs.</summary>
public static class GameInfo
{
    public const string Title = "Hornwick";
}

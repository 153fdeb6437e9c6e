namespace Hornwick.Game.Frontend.Menu;

/// <summary>The app's identity on the store: package identifier and full title.</summary>
public static class Idspack
{
    public const string PACKAGE_NAME = "com.hornwick.goatlife";
    public const string GAME_FULLNAME = GameInfo.Title;
}

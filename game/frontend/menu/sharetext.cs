using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Menu;

/// <summary>The share button: hands the game's name and store link to the machine's share facility.</summary>
public sealed class sharetext : Component
{
    public const string Pitch = "PLAY THIS AWESOME GAME. GET IT ON THE PLAYSTORE AT LINK ";

    public string subject = "";
    public string body = "";

    protected override void Awake()
    {
        subject = Idspack.GAME_FULLNAME;
        body = Pitch + StoreLinks.StoreWebPage + Idspack.PACKAGE_NAME;
    }

    public void shareText() => World.Host.ShareText(subject, body);
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>Gives components on the goats access to the level's game-manager object.</summary>
public sealed class Manager : Component
{
    public GameObject? gameManager;

    protected override void Awake() => gameManager ??= Scene.FindIncludingInactive("GameManager");

    public GameObject? getGameManager() => gameManager;
}

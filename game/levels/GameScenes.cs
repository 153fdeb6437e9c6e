using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Scenes;

namespace Hornwick.Game.Levels;

/// <summary>Every scene the game ships, registered by name. The host and the tests start from here.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var scenes = new SceneRegistry();
        Register(scenes);
        return scenes;
    }

    public static void Register(SceneRegistry scenes)
    {
        // Each scene adds its one line here.
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        scenes.Register(ModesScene.Name, ModesScene.Build);
        scenes.Register(InAppPurchaseScene.Name, InAppPurchaseScene.Build);
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        MainScene.MainSceneBuilder.Register(scenes);
        Sandbox.SandboxScene.Register(scenes);
    }
}

using Hornwick.Engine.Core;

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
        MainScene.MainSceneBuilder.Register(scenes);
        Placeholder.PlaceholderScenes.Register(scenes); // last: only fills scenes the front end has not registered
    }
}

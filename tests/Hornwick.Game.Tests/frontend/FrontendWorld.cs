using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Game.Frontend.Splash;
using Hornwick.Game.Levels;
using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

/// <summary>Starts the game's real front-end scenes headless, with a light stand-in for the level.</summary>
internal static class FrontendWorld
{
    public const string LevelStub = "LevelStub";

    public static SceneRegistry Scenes()
    {
        var scenes = GameScenes.CreateRegistry();
        scenes.Register("MainScene", s => s.CreateObject(LevelStub));
        return scenes;
    }

    /// <summary>
    /// A world on <paramref name="scene"/> after its first frame. <paramref name="store"/> holds the saved
    /// progress present before the start; <paramref name="video"/> replaces the video network;
    /// <paramref name="unpacedAds"/> lets unasked-for adverts show at once, for tests of where they are asked for.
    /// </summary>
    public static TestWorld Start(string scene, IProgressStore? store = null, ScriptedVideo? video = null, bool logoSeen = false,
        bool unpacedAds = false)
    {
        var t = new TestWorld(new WorldOptions { Store = store ?? new MemoryProgressStore(), Scenes = Scenes() });
        if (video != null) AdServices.Of(t.World).Use(new ScriptedAds(new HouseAdProvider(t.World), video));
        if (unpacedAds) AdServices.Of(t.World).Use(new AdPacing(secondsBetweenCards: 0, quietAfterSetback: 0));
        if (logoSeen) t.World.Session.Get<LogoSession>().firstLaunch = false;
        t.World.LoadScene(scene);
        t.Step();
        return t;
    }

    public static MemoryProgressStore Store(params (string Key, object Value)[] keys)
    {
        var store = new MemoryProgressStore();
        foreach (var (key, value) in keys)
        {
            if (value is int i) store.SetInt(key, i);
            else store.SetString(key, (string)value);
        }
        return store;
    }

    /// <summary>The house advert card on screen, if any.</summary>
    public static HouseAdCard? Card(TestWorld t) => (AdServices.Of(t.World).Provider as HouseAdProvider)?.Card;

    public static bool Shown(TestWorld t, string name) => t.Scene.Find(name) is { } go && Engine.UI.UiSystem.IsShown(go);
}

/*
 * Builds the level as a staged iterator that yields a progress fraction between steps, ending at
 * 1. The stages share one LevelContext: earlier ones store the objects they make in it, and later
 * ones read them. The game manager comes first because the builders fetch components from it, and
 * the final wiring comes last because it copies the finished goat, zone groups and controls into
 * those components. Changing the order can leave a reference null or an object at the wrong
 * height.
 */
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience;
using Hornwick.Game.Hud;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>
/// Builds "MainScene" from the design tables, in stages so the loading screen can show progress:
/// the game manager, the land, the family and animals, the quest places, cameras and the interface.
/// </summary>
public static class MainSceneBuilder
{
    public const string SceneName = "MainScene";

    /// <summary>
    /// The method group binds to the one-argument Build, which loads the shipped design tables.
    /// </summary>
    public static void Register(SceneRegistry scenes) => scenes.RegisterStaged(SceneName, Build);

    public static IEnumerable<float> Build(Scene scene) => Build(scene, LevelDesign.Shipped(scene.World));

    /// <summary>Build the level from given tables (tests build shortened or broken campaigns).</summary>
    public static IEnumerable<float> Build(Scene scene, LevelDesign design)
    {
        // As an iterator, this body does not start until the caller asks for the first value, and
        // it stops at each yield. A caller that quits early leaves a partly built level.
        var ctx = new LevelContext(scene, design);
        ctx.GameManager = CreateGameManager(scene, ctx.Design);
        yield return 0.1f;
        // Sets ctx.Ground, which returns 0 until then. Anything placed through OnGround before
        // this line would sit as if the land were flat.
        LevelLand.Build(ctx);
        yield return 0.35f;
        ZoneGroupsBuilder.Build(ctx);
        Player.MainScenePlayer.Build(ctx);
        yield return 0.6f;
        QuestPlaces.Build(ctx);
        Pieces.QuestPiecesBuilder.Build(ctx);
        Decor.DecorBuilder.Build(ctx);
        // Only now, with the decorations' ground cleared of trees and rocks, so no solid stands where nothing shows.
        var scatters = new List<Engine.Rendering.Scatter>();
        // Needs ctx.Scatter from the land stage. Inactive children are included, so scatter that
        // is switched off still gets its solids.
        ctx.Scatter!.GetComponentsInChildren(scatters, includeInactive: true);
        ScatterSolids.Build(ctx.Scene, scatters);
        LevelCameras.Build(ctx);
        yield return 0.75f;
        // Sets the quest manager's canvas, which Wire later passes on with a null-forgiving
        // operator, so it must run before Wire.
        LevelInterface.Build(ctx);
        Records.GoatProgressBuilder.Build(ctx);
        yield return 0.95f;
        Wire(ctx);
        yield return 1f;
    }

    private static GameObject CreateGameManager(Scene scene, LevelDesign design)
    {
        var gm = scene.CreateObject("GameManager");
        gm.AddComponent<AudioSource>();
        // Keeps the design table's row order, so a position in allQuests is the same quest number
        // that indexes Design.Quests elsewhere.
        gm.Add<Quests.Quests>(q => q.allQuests = design.Quests.Select(r => r.Record).ToList());
        gm.AddComponent<GUIFunctions>();
        gm.AddComponent<Tutorials>();
        gm.AddComponent<dogsactive>();
        gm.AddComponent<DayNight>();
        gm.AddComponent<WeatherMainScene>();
        gm.AddComponent<WeatherSystem>();
        gm.AddComponent<SoundEffects>();
        gm.AddComponent<QuestManager>();
        gm.AddComponent<CollectionQuest>();
        gm.AddComponent<FreeQuests>();
        gm.AddComponent<Combat.MinimapMarkTally>();
        var ads = scene.CreateObject("Ads");
        ads.AddComponent<AdPlacements>();
        ads.AddComponent<MenuInterstitial>();
        return gm;
    }

    private static void Wire(LevelContext ctx)
    {
        var gm = ctx.GameManager;
        var qm = gm.GetComponent<QuestManager>()!;
        var goat = ctx.Goat;
        // Three slots hold the same goat object. The three selectable looks are held separately,
        // in registry.playerModels.
        var goats = new List<GameObject> { goat!, goat!, goat! };
        qm.players = goats;
        qm.Mate = ctx.Mate;
        qm.childHorse1 = ctx.Kid1;
        qm.childHorse2 = ctx.Kid2;
        qm.home2 = ctx.Home2;
        qm.RunningSound = ctx.RunningSound;
        qm.RunningSoundWater = ctx.RunningSoundWater;
        AssignZones(qm, ctx.ZoneGroups);
        var registry = gm.GetComponent<dogsactive>()!;
        registry.germanshepherds = goat;
        // The spread makes a new list, so replacing an entry in ctx.GoatModels after this line
        // does not reach the registry.
        registry.playerModels = [.. ctx.GoatModels];
        registry.MateModels = [.. ctx.MateModels];
        registry.joysticks = ctx.Joystick;
        registry.cams = ctx.GameplayCamera;
        var gui = gm.GetComponent<GUIFunctions>()!;
        gui.playerList = [goat, goat, goat];
        gui.Joystick = ctx.Joystick;
        qm.CFPP = ctx.TouchControls;
        // Looks up the objects that quests switch on by name and throws if one is absent, so the
        // builders that create them must have run.
        QuestRulesBuilder.Build(ctx, qm.canvas!);
        gm.Add<LevelManifest>(m => m.Design = ctx.Design);
    }

    private static void AssignZones(QuestManager qm, List<GameObject> z)
    {
        // Groups beyond the end of the list become null instead of throwing: with 10 groups, At(9)
        // gives zone 10 and At(10) leaves zone 11 null.
        GameObject? At(int i) => i < z.Count ? z[i] : null;
        qm.zone1enemies = At(0); qm.zone2enemies = At(1); qm.zone3enemies = At(2); qm.zone4enemies = At(3);
        qm.zone5enemies = At(4); qm.zone6enemies = At(5); qm.zone7enemies = At(6); qm.zone8enemies = At(7);
        qm.zone9enemies = At(8); qm.zone10enemies = At(9); qm.zone11enemies = At(10); qm.zone12enemies = At(11);
        qm.zone13enemies = At(12);
    }
}

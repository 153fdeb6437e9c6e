/*
 * Creates the cutscene, celebration and night cameras, then fills in the game manager's day-night,
 * weather and sound components. It makes no components on the game manager itself: each is fetched
 * with GetComponent, so the manager must already carry them. The goat and the gameplay camera are
 * read from the shared context, which puts this step after the one that supplies them. Several of
 * the objects made here start inactive and are handed over by reference.
 */
using System.Numerics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience;
using Hornwick.Game.Levels.MainScene.Player;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The cutscene and celebration cameras, day and night, weathers, skies and sounds.</summary>
public static class LevelCameras
{
    public static void Build(LevelContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.GameManager;
        var qm = gm.GetComponent<QuestManager>()!;

        var cutCam = scene.CreateObject("CutSceneCam");
        cutCam.Add<CutsceneManager>(c =>
        {
            c.scene = QuestPlaces.Flights(ctx);
            c.speed = ctx.Design.FlightSpeed;
            c.lineOfSightMask = LevelGround.CameraBlocking;
            c.probe.radius = 0.25f;
        });
        // The enabled camera with the highest depth is drawn, so the order here is night 4,
        // cutscene 5, celebration 6: with all three enabled, the celebration view shows.
        LevelLook.AddCamera(cutCam, depth: 5);
        qm.CutSceneCam = cutCam;

        var celebration = scene.CreateObject("QuestProgress");
        // As a child of the goat this camera moves and turns with it, held 3.5 up and 7 along the
        // goat's negative Z. ctx.Goat must be set by now.
        var rotCam = ctx.Goat!.CreateChild("RotCam");
        rotCam.Transform.LocalPosition = new Vector3(0, 3.5f, -7f);
        LevelLook.AddCamera(rotCam, depth: 6);
        rotCam.SetActive(false);
        celebration.Add<QuestProgress>(p =>
        {
            p.RotCam = rotCam;
            // Despite its name, questPrefab receives the live game manager object, not a template.
            p.questPrefab = gm;
            p.lineOfSightMask = LevelGround.CameraBlocking;
            p.probe.radius = 0.25f;
        });

        var day = scene.CreateObject("Day");
        var night = scene.CreateObject("Night");
        night.SetActive(false);
        var nightCam = scene.CreateObject("NightCam");
        LevelLook.AddCamera(nightCam, depth: 4);
        nightCam.Transform.Position = new Vector3(8, 6, -14);
        nightCam.Transform.LookAt(new Vector3(0, 1, 0));
        nightCam.SetActive(false);
        var dayNight = gm.GetComponent<DayNight>()!;
        dayNight.Day = day;
        dayNight.Night = night;
        dayNight.MainCam = ctx.GameplayCamera;
        dayNight.NightCam = nightCam;
        dayNight.nightSound = LevelSounds.NightCrickets();
        dayNight.NightSkyBox = SkyMaterial.Night;

        var weather = gm.GetComponent<WeatherMainScene>()!;
        // Matches the Sky list below slot for slot: 0 is clear, with no particles, then rain, snow
        // and wind. Reorder or extend both together.
        weather.Weather_Particles = [null, LevelLook.Weather(scene, "Rain", ParticleKind.Rain, 0.8f),
            LevelLook.Weather(scene, "Snow", ParticleKind.Snow, 0.7f), LevelLook.Weather(scene, "Wind", ParticleKind.Wind, 0.5f)];
        weather.Sky = [SkyMaterial.Clear, SkyMaterial.Rain, SkyMaterial.Snow, SkyMaterial.Wind];

        // The passing snow shower is an optional effect: kept in the level but switched off.
        var snow = LevelLook.Weather(scene, "SnowShower", ParticleKind.Snow, 0.3f);
        snow.Transform.Position = new Vector3(0, 12, 0);
        var shower = gm.GetComponent<WeatherSystem>()!;
        shower.snow = snow;
        shower.Enabled = false;

        var sounds = gm.GetComponent<SoundEffects>()!;
        sounds.eating = LevelSounds.Eating();
        sounds.urinate = LevelSounds.Urinate();
        sounds.RUNNING = LevelSounds.Running();
        sounds.drinkSound = LevelSounds.Drink();
        qm.successSound = LevelSounds.Success();
        qm.failureSound = LevelSounds.Failure();
    }
}

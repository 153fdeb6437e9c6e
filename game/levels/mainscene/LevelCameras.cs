using System.Numerics;
using Hornwick.Game.Ambience;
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
        });
        LevelLook.AddCamera(cutCam, depth: 5);
        qm.CutSceneCam = cutCam;

        var celebration = scene.CreateObject("QuestProgress");
        var rotCam = ctx.Goat!.CreateChild("RotCam");
        rotCam.Transform.LocalPosition = new Vector3(0, 3.5f, -7f);
        LevelLook.AddCamera(rotCam, depth: 6);
        rotCam.SetActive(false);
        celebration.Add<QuestProgress>(p =>
        {
            p.RotCam = rotCam;
            p.questPrefab = gm;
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
        dayNight.NightSkyBox = LevelLook.NightSky;

        var weather = gm.GetComponent<WeatherMainScene>()!;
        weather.Weather_Particles = [null, LevelLook.Weather(scene, "Rain"), LevelLook.Weather(scene, "Snow"), LevelLook.Weather(scene, "Wind")];
        weather.Sky = [LevelLook.ClearSky, LevelLook.RainSky, LevelLook.SnowSky, LevelLook.WindSky];

        var snow = LevelLook.Weather(scene, "SnowShower");
        snow.Transform.Position = new Vector3(0, 12, 0);
        gm.GetComponent<WeatherSystem>()!.snow = snow;

        var sounds = gm.GetComponent<SoundEffects>()!;
        sounds.eating = LevelSounds.Eating();
        sounds.urinate = LevelSounds.Urinate();
        sounds.RUNNING = LevelSounds.Running();
        sounds.drinkSound = LevelSounds.Drink();
        qm.successSound = LevelSounds.Success();
        qm.failureSound = LevelSounds.Failure();
    }
}

using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Ambience;

/// <summary>
/// Night falls when the goat sleeps and morning comes when it wakes: scenery and cameras swap,
/// the night sound plays, and at morning the current quest's weather returns.
/// </summary>
public sealed class DayNight : Component
{
    public GameObject? Day, Night;
    public AudioClip? nightSound;
    public GameObject? MainCam, NightCam;
    public SkyMaterial? NightSkyBox;

    public bool IsNight { get; private set; }

    public void startNight()
    {
        Day?.SetActive(false);
        Night?.SetActive(true);
        MainCam?.SetActive(false);
        NightCam?.SetActive(true);
        if (nightSound != null) GetComponent<AudioSource>()?.PlayOneShot(nightSound, 1f);
        GetComponent<QuestManager>()?.hideGUI();
        if (NightSkyBox != null) World.Render.ApplySky(NightSkyBox);
        IsNight = true;
    }

    public void startDay()
    {
        Day?.SetActive(true);
        Night?.SetActive(false);
        MainCam?.SetActive(true);
        NightCam?.SetActive(false);
        GetComponent<AudioSource>()?.Stop();
        var quests = GetComponent<QuestManager>();
        quests?.showGUI();
        IsNight = false;
        if (quests != null) GetComponent<WeatherMainScene>()?.Set(quests.Rules.Weather);
    }
}

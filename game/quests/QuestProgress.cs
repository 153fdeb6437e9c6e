using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>The won quest in the world: while the celebration runs, a camera circles the goat.</summary>
public sealed class QuestProgress : Component
{
    public const float OrbitDegreesPerSecond = 50f;

    public GameObject? RotCam;
    public GameObject? player;
    public bool startCelebrateAnim;
    public GameObject? questPrefab;

    private QuestManager? _manager;

    protected override void Start()
    {
        Time.TimeScale = 1;
        questPrefab ??= Scene.Find("GameManager");
        player = questPrefab?.GetComponent<dogsactive>()?.getActivePlayer();
    }

    protected override void LateUpdate()
    {
        _manager ??= questPrefab?.GetComponent<QuestManager>();
        if (_manager == null || !_manager.celebrate)
        {
            RotCam?.SetActive(false);
            return;
        }
        if (RotCam != null && player != null)
        {
            RotCam.SetActive(true);
            var centre = player.Transform.Position;
            RotCam.Transform.LookAt(centre);
            RotCam.Transform.RotateAround(centre, System.Numerics.Vector3.UnitY, OrbitDegreesPerSecond * Time.DeltaTime);
        }
        if (startCelebrateAnim) startCelebrateAnim = false;
    }

    public int GetQuestID() => _manager?.questId ?? questPrefab?.GetComponent<QuestManager>()?.questId ?? 0;
}

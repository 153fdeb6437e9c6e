using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Player.Cameras;

namespace Hornwick.Game.Quests;

/// <summary>
/// The won quest in the world: while the celebration runs, a camera circles the goat. Like the follow
/// camera it keeps clear of walls, trunks and the ground, moving in towards the goat where the orbit
/// would pass through one; the orbit itself is kept as an angle, so it widens again beyond them.
/// </summary>
public sealed class QuestProgress : Component
{
    public const float OrbitDegreesPerSecond = 50f;
    // The orbit draws in towards a point above the goat's back, and keeps its body in sight.
    private const float PivotHeight = 1.2f, BodyHeight = 0.8f;

    public GameObject? RotCam;
    public GameObject? player;
    public bool startCelebrateAnim;
    public GameObject? questPrefab;
    /// <summary>What the orbit may not pass through or look through.</summary>
    public LayerMask lineOfSightMask = LayerMask.None;
    public CameraProbe probe = new();

    private QuestManager? _manager;
    private Vector3 _designLocal;
    private Vector3 _arm;
    private float _orbitDegrees;
    private bool _orbiting;

    protected override void Start()
    {
        Time.TimeScale = 1;
        questPrefab ??= Scene.Find("GameManager");
        player = questPrefab?.GetComponent<dogsactive>()?.getActivePlayer();
        if (RotCam != null) _designLocal = RotCam.Transform.LocalPosition;
        probe.Bind(Scene, Physics, lineOfSightMask);
    }

    protected override void LateUpdate()
    {
        _manager ??= questPrefab?.GetComponent<QuestManager>();
        if (_manager == null || !_manager.celebrate)
        {
            RotCam?.SetActive(false);
            _orbiting = false;
            return;
        }
        if (RotCam != null && player != null)
        {
            RotCam.SetActive(true);
            Orbit(RotCam.Transform, player.Transform.Position);
        }
        if (startCelebrateAnim) startCelebrateAnim = false;
    }

    // The orbit starts wherever the camera's design place is when the celebration begins.
    private void Orbit(Transform cam, Vector3 centre)
    {
        if (!_orbiting)
        {
            _orbiting = true;
            _orbitDegrees = 0;
            _arm = (cam.Parent != null ? cam.Parent.TransformPoint(_designLocal) : cam.Position) - centre;
        }
        _orbitDegrees += OrbitDegreesPerSecond * Time.DeltaTime;
        var wished = centre + QuaternionMath.Rotate(_arm, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _orbitDegrees * GameMath.Deg2Rad));
        cam.Position = probe.Resolve(centre + new Vector3(0, PivotHeight, 0), wished, centre + new Vector3(0, BodyHeight, 0));
        cam.LookAt(centre);
    }

    public int GetQuestID() => _manager?.questId ?? questPrefab?.GetComponent<QuestManager>()?.questId ?? 0;
}

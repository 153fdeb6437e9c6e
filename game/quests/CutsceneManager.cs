using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Player.Cameras;

namespace Hornwick.Game.Quests;

/// <summary>
/// The quest's opening flight: from the quest's start point the camera flies towards what the
/// quest is about for the length of the scene minus half a second, rests a second, and goes off.
/// Like the follow camera it keeps clear of solids: where the flight's line runs through a wall, a
/// trunk or a hill, the picture is taken from the near side of it, looking on at what it flies to.
/// </summary>
public sealed class CutsceneManager : Component
{
    public List<Scenes> scene = [];
    public float speed = 10f;
    /// <summary>What the flight may not be seen from inside of, nor look through.</summary>
    public LayerMask lineOfSightMask = LayerMask.None;
    public CameraProbe probe = new();

    // The flight draws in towards a point this high above what it flies to.
    private const float PivotHeight = 1.5f, SubjectHeight = 0.5f;
    /// <summary>The picture is taken from at least this far off what the flight shows, or from higher up.</summary>
    public const float MinView = 5f;
    private const float LiftStep = 2.5f, MostLift = 10f;

    private bool _started;
    private int _questNo;
    private Vector3 _flown;

    public bool Flying => _started;

    public void StartCutscene(int quest, float time)
    {
        GameObject.SetActive(true);
        _questNo = quest;
        var start = Flight()?.initialPoint;
        if (start != null) Transform.Position = _flown = start.Transform.Position;
        else _flown = Transform.Position;
        StartRoutine(FlightRoutine(time));
    }

    protected override void Start() => probe.Bind(Scene, Physics, lineOfSightMask);

    protected override void Update()
    {
        if (!_started) return;
        var actor = Flight()?.actor;
        // The flight itself runs on its own line; the camera shows it from wherever is clear.
        Transform.Position = _flown;
        if (actor != null) Transform.LookAt(actor.Transform.Position);
        _flown += Transform.Forward * (speed * Time.DeltaTime);
        if (actor == null) Transform.Position = _flown;
        else
        {
            var at = actor.Transform.Position;
            Transform.Position = Eye(at);
            Transform.LookAt(at);
        }
    }

    // Beside a wall the line in from low down is cut at once, and the picture would be the wall at arm's
    // length: then it is taken from higher up, over the wall.
    private Vector3 Eye(Vector3 at)
    {
        var subject = at + new Vector3(0, SubjectHeight, 0);
        var eye = _flown;
        for (float lift = 0; lift <= MostLift; lift += LiftStep)
        {
            var pivot = at + new Vector3(0, PivotHeight + lift, 0);
            eye = probe.Resolve(pivot, _flown + new Vector3(0, lift, 0), subject);
            if (Vector3.Distance(eye, pivot) >= MinView || Vector3.Distance(_flown, at) < MinView) break;
        }
        return eye;
    }

    private IEnumerable<WaitFor> FlightRoutine(float time)
    {
        _started = true;
        yield return WaitFor.GameSeconds(time - 0.5f);
        _started = false;
        yield return WaitFor.GameSeconds(1);
        GameObject.SetActive(false);
    }

    private Scenes? Flight() => _questNo >= 0 && _questNo < scene.Count ? scene[_questNo] : null;
}

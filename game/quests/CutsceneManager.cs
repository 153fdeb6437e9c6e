using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>
/// The quest's opening flight: from the quest's start point the camera flies towards what the
/// quest is about for the length of the scene minus half a second, rests a second, and goes off.
/// </summary>
public sealed class CutsceneManager : Component
{
    public List<Scenes> scene = [];
    public float speed = 10f;

    private bool _started;
    private int _questNo;

    public bool Flying => _started;

    public void StartCutscene(int quest, float time)
    {
        GameObject.SetActive(true);
        _questNo = quest;
        var start = Flight()?.initialPoint;
        if (start != null) Transform.Position = start.Transform.Position;
        StartRoutine(FlightRoutine(time));
    }

    protected override void Update()
    {
        if (!_started) return;
        var actor = Flight()?.actor;
        if (actor != null) Transform.LookAt(actor.Transform.Position);
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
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

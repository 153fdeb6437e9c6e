using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Player;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Autopilot;

/// <summary>
/// A player that needs no hands: once switched on it writes the input frame of every next step
/// (keys, pointer) from what it sees of the game, and never touches the game's state. It lives on a
/// persistent object, so it plays on through the loading screen into the next quest. The host feeds
/// <see cref="Frame"/> to the runtime instead of the devices while the autopilot is on.
/// </summary>
public sealed class Pilot : Component
{
    public const string ObjectName = "Autopilot";

    private PilotInput? _input;
    private Scene? _scene;
    private Dismissals? _boxes;

    /// <summary>The input for the next step, written at the end of each step.</summary>
    public InputFrame Frame { get; } = new();

    /// <summary>The pilot of the level being played, if a level is up.</summary>
    public LevelPilot? Level { get; private set; }

    /// <summary>Switch the autopilot on for this runtime (once; later calls return the same one).</summary>
    public static Pilot SwitchOn(World world)
    {
        if (Of(world) is { } running) return running;
        var go = world.Scene.CreateObject(ObjectName);
        world.MarkPersistent(go);
        return go.AddComponent<Pilot>();
    }

    public static Pilot? Of(World world) => world.Scene.Find(ObjectName)?.GetComponent<Pilot>();

    // After everything has moved this step, decide the next step's input from what the step left on screen.
    protected override void LateUpdate()
    {
        var input = _input ??= new PilotInput(new PilotControls(World));
        input.Begin(Frame);
        if (!ReferenceEquals(_scene, Scene))
        {
            _scene = Scene;
            Level = NewLevelPilot();
        }
        // Away from the level (the loading screen, a menu) only an advert or a notice may want closing.
        if (Level != null) Level.Step(input);
        else if (!input.Clicking) (_boxes ??= new Dismissals(new ScreenReader(World))).Step(input);
        input.End(Time.Time);
    }

    private LevelPilot? NewLevelPilot()
    {
        var manager = Scene.FindComponent<QuestManager>();
        var goat = Scene.FindComponent<PlayerInputControllerC>()?.GameObject;
        return manager == null || goat == null ? null : new LevelPilot(World, manager, goat);
    }
}

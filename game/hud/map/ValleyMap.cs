using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud.Map;

/// <summary>
/// The full-screen map of the valley: the ground from above with the river, the regions, the homes, the goat
/// and its family, the running quest's goals and the nearest of them, and the quest's targets beside it.
/// The map key (M unless rebound) or a click on the corner map opens it while play runs with nothing else on
/// screen; the map key, Esc (B on a pad) or its close button shut it. While it is open the world is slowed as under the pause window.
/// </summary>
public sealed partial class ValleyMap : Component
{
    public GameObject? window;
    public MapView? view;
    public GameObject? goat;

    /// <summary>The corner map and the button over it that opens this map; the button follows the corner map's setting.</summary>
    public GameObject? minimapCam;
    public GameObject? minimapButton;

    private GUIFunctions? _gui;
    private QuestManager? _quests;
    private QuestGoals? _goals;
    private long _openedFrame = -1;

    public bool IsOpen => window is { ActiveSelf: true };

    protected override void Start()
    {
        _gui = GetComponent<GUIFunctions>();
        _quests = GetComponent<QuestManager>();
        _goals = GetComponent<QuestGoals>();
        window?.SetActive(false);
    }

    protected override void Update()
    {
        if (minimapButton != null && minimapCam != null && minimapButton.ActiveSelf != minimapCam.ActiveSelf) minimapButton.SetActive(minimapCam.ActiveSelf);
        if (!IsOpen)
        {
            if (MapKeyDown()) Open();
            return;
        }
        if (MapKeyDown() && _openedFrame != Time.FrameCount)
        {
            Close();
            return;
        }
        if (Time.UnscaledTime - _textsAt >= TextsEverySeconds) WriteTexts();
    }

    // Marks are placed after the frame's movement, so a strolling animal is ringed where it now stands.
    protected override void LateUpdate()
    {
        if (IsOpen) PlaceMarks();
    }

    /// <summary>Open the map, if play runs with nothing else on screen; the corner map's button calls it too.</summary>
    public void Open()
    {
        if (IsOpen || window == null || _gui == null || !_gui.CanOpenPause()) return;
        _openedFrame = Time.FrameCount;
        _gui.ControllsOff();
        _gui.Play_ButtonClickSound();
        Time.TimeScale = GUIFunctions.PausedTimeScale;
        if (_quests != null) _quests.pause = true;
        window.SetActive(true);
        PlaceMarks();
        WriteTexts();
    }

    /// <summary>Back to play: time runs again and the on-screen controls return.</summary>
    public void Close()
    {
        if (!IsOpen || window == null) return;
        window.SetActive(false);
        Time.TimeScale = 1;
        if (_quests != null) _quests.pause = false;
        _gui?.ControllsOn();
        _gui?.Play_ButtonClickSound();
    }

    /// <summary>The map's action of the binding table (M unless the player chose another key).</summary>
    private bool MapKeyDown() => TouchInput.Of(World).GetButtonDown(TouchInput.Minimap);
}

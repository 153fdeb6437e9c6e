using Hornwick.Engine.Core;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>
/// What the level's builders share while "MainScene" is put together. The family and creature
/// builders fill the goat side (goat, models, mate, kids, animals in the zone groups); the level
/// builder then wires everything into the game manager's components.
/// </summary>
public sealed class LevelContext
{
    public LevelContext(Scene scene, LevelDesign design)
    {
        Scene = scene;
        Design = design;
    }

    public Scene Scene { get; }
    public LevelDesign Design { get; }

    /// <summary>The object named "GameManager" with every level-wide component.</summary>
    public GameObject GameManager { get; set; } = null!;

    /// <summary>The goat in play (tagged "Player"), and its three selectable models in selection order.</summary>
    public GameObject? Goat { get; set; }

    /// <summary>The land's trees, bushes and rocks (their solids are built once the decorations have cleared room).</summary>
    public GameObject? Scatter { get; set; }
    public List<GameObject?> GoatModels { get; } = [null, null, null];

    public GameObject? Mate { get; set; }
    public List<GameObject?> MateModels { get; } = [null, null, null];
    public GameObject? Kid1 { get; set; }
    public GameObject? Kid2 { get; set; }

    /// <summary>The gameplay camera that follows the goat.</summary>
    public GameObject? GameplayCamera { get; set; }

    /// <summary>The enemy group objects "zone1enemies".."zone13enemies"; creatures go inside them.</summary>
    public List<GameObject> ZoneGroups { get; } = [];

    /// <summary>The landscape regions and their roaming animal groups, by group ("farm", "jungle", ...).</summary>
    public Regions.RegionTable? Regions { get; set; }
    public Dictionary<string, GameObject> RegionGroups { get; } = new(StringComparer.Ordinal);

    /// <summary>The second home, switched on in quest 3.</summary>
    public GameObject? Home2 { get; set; }

    /// <summary>The running-sound holders the success sequence silences.</summary>
    public GameObject? RunningSound { get; set; }
    public GameObject? RunningSoundWater { get; set; }

    /// <summary>The on-screen touch controls and the movement stick group inside them.</summary>
    public GameObject? TouchControls { get; set; }
    public GameObject? Joystick { get; set; }

    /// <summary>Ground height at world (x, z); flat until the land is built.</summary>
    public Func<float, float, float> Ground { get; set; } = (_, _) => 0f;

    /// <summary>A design point set on the ground (the tables give positions with y = 0).</summary>
    public System.Numerics.Vector3 OnGround(System.Numerics.Vector3 p, float lift = 0f) => new(p.X, Ground(p.X, p.Z) + p.Y + lift, p.Z);
}

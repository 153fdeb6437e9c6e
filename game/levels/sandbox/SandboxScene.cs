/*
 * Builds a populated outdoor test world and registers it, with the other sandbox scenes, under
 * their names. Build lays the terrain and lake first, then scatters plants and rocks, adds the
 * animals, and last the camera, minimap, keys and interface, since later objects are handed
 * earlier ones. Positions and heights come from SandboxGround, so terrain, plants and animals
 * agree on where the ground is. The placement helpers draw from the world's one random source in
 * turn, so adding, removing or reordering a draw shifts what is placed after it.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>
/// A test landscape for the renderer and the benchmark: terrain with a lake, 3000 trees, rocks and
/// bushes, 300 wandering animals of several kinds, a circling camera and a small interface.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const int Trees = 3000, Animals = 300;

    /// <summary>
    /// Row order matters: AddAnimal picks a row by index modulo the table's length, so moving a row
    /// changes which animals are which kind and which get minimap markers. Speed is a base value
    /// that AddAnimal varies by up to a fifth either way, so a wolf's 2.2 becomes 1.76 to 2.64.
    /// </summary>
    private static readonly (string Kind, Color Body, Color Accent, float Speed)[] Kinds =
    [
        (CreatureKinds.Wolf, new(0.45f, 0.45f, 0.48f), new(0.82f, 0.8f, 0.76f), 2.2f),
        (CreatureKinds.Fox, new(0.85f, 0.45f, 0.15f), new(0.95f, 0.93f, 0.9f), 2.0f),
        (CreatureKinds.Deer, new(0.62f, 0.43f, 0.26f), new(0.35f, 0.25f, 0.16f), 1.6f),
        (CreatureKinds.Rabbit, new(0.72f, 0.66f, 0.58f), new(0.92f, 0.9f, 0.88f), 1.8f),
        (CreatureKinds.Boar, new(0.35f, 0.27f, 0.22f), new(0.22f, 0.17f, 0.14f), 1.4f),
        (CreatureKinds.Bear, new(0.36f, 0.25f, 0.16f), new(0.25f, 0.18f, 0.12f), 1.2f),
        (CreatureKinds.Hyena, new(0.7f, 0.6f, 0.42f), new(0.3f, 0.25f, 0.2f), 1.9f),
        (CreatureKinds.Goat, new(0.9f, 0.88f, 0.82f), new(0.42f, 0.36f, 0.3f), 1.3f),
    ];

    /// <summary>The sandbox and its check scenes.</summary>
    public static void Register(SceneRegistry scenes)
    {
        // The builder is handed over as a delegate, not called here.
        scenes.Register(Name, Build);
        scenes.Register(SandboxAxesScene.Name, SandboxAxesScene.Build);
        scenes.Register(SandboxPicturesScene.Name, SandboxPicturesScene.Build);
        scenes.Register(SandboxShadowsScene.Name, SandboxShadowsScene.Build);
        scenes.Register(SandboxGroveScene.Name, SandboxGroveScene.Build);
        scenes.Register(SandboxGoatsScene.Name, SandboxGoatsScene.Build);
    }

    public static void Build(Scene scene)
    {
        var random = scene.World.Random;
        scene.World.Render.ApplyWeather(WeatherPreset.Clear);

        var ground = scene.CreateObject("Ground").AddComponent<Terrain>();
        // Shifting the corner by half the size puts world zero in the middle, which the helpers
        // rely on when they draw coordinates from -half to half.
        ground.Origin = new Vector3(-SandboxGround.Size / 2, 0, -SandboxGround.Size / 2);
        ground.CellSize = SandboxGround.Cell;
        ground.WaterLevel = SandboxGround.WaterLevel;
        ground.Generate(SandboxGround.Points, SandboxGround.Points, SandboxGround.HeightAt);

        var c = SandboxGround.LakeCenter;
        // The water square has a half-side of 1.6 lake radii, so it reaches past the nominal lake
        // edge on each side.
        float r = SandboxGround.LakeRadius * 1.6f;
        scene.CreateObject("Lake").Add<WaterSurface>(w =>
        {
            w.Area = new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
            w.Height = SandboxGround.WaterLevel;
        });

        AddScatter(scene, random, Scatter.Pine, Trees * 6 / 10, 0.8f, 1.4f, meadowToo: false);
        AddScatter(scene, random, Scatter.Broadleaf, Trees * 4 / 10, 0.8f, 1.3f, meadowToo: false);
        AddScatter(scene, random, Scatter.Rock, 250, 0.5f, 1.8f, meadowToo: true);
        AddScatter(scene, random, Scatter.Bush, 400, 0.6f, 1.3f, meadowToo: true);

        var animals = new List<GameObject>();
        for (int i = 0; i < Animals; i++) animals.Add(AddAnimal(scene, random, i));

        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Add<Camera>(x => { x.FieldOfView = 60; x.Far = 400; });
        cam.AddComponent<SandboxCamera>();

        var minimap = scene.CreateObject("Minimap");
        minimap.Add<MinimapCamera>(m => { m.Follow = cam; m.Range = 70; });
        // Marks one animal in six, 50 of 300. Stepping by 6 through eight kinds visits rows 0, 6,
        // 4 and 2 in turn, so the marked animals are wolves, hyenas, boars and deer; another step
        // or table length changes that mix.
        for (int i = 0; i < animals.Count; i += 6)
        {
            var marker = scene.CreateObject(animals[i].Name + "Mark");
            marker.Tag = "Mark";
            // A fresh local for each pass ties the lambda to this animal; capturing i would share
            // the single loop variable.
            var target = animals[i];
            marker.Add<MinimapMarker>(m => { m.target = target; m.Color = MarkerColor(target.GetComponent<CreatureModel>()!.Kind); });
        }
        scene.CreateObject("Keys").Add<SandboxKeys>(k => k.Minimap = minimap);

        SandboxHud.Build(scene);
    }

    /// <summary>
    /// Adds up to count instances of one kind by rejection: a random spot in water, or in the
    /// meadow when meadowToo is false, is thrown away and another drawn.
    /// </summary>
    private static void AddScatter(Scene scene, GameRandom random, string kind, int count, float minScale, float maxScale, bool meadowToo)
    {
        var scatter = scene.CreateObject(kind + "s").Add<Scatter>(s => s.Kind = kind);
        // Keeps instances 6 units inside the terrain's edge.
        float half = SandboxGround.Size / 2 - 6;
        int placed = 0;
        // The cap of four tries per wanted instance ends the loop even if little ground qualifies,
        // so fewer than count may be placed; 250 rocks get at most 1000 tries.
        for (int tries = 0; placed < count && tries < count * 4; tries++)
        {
            float x = random.Range(-half, half), z = random.Range(-half, half);
            if (!SandboxGround.IsDry(x, z) || !meadowToo && SandboxGround.InMeadow(x, z)) continue;
            // Sinking the base by 0.1 hides gaps under it on sloping ground.
            scatter.Instances.Add(new ScatterInstance(new Vector3(x, SandboxGround.HeightAt(x, z) - 0.1f, z), random.Range(0f, 360f), random.Range(minScale, maxScale)));
            placed++;
        }
        // Called once after the whole list is filled, as the instances are added to the list
        // directly.
        scatter.MarkChanged();
    }

    /// <summary>
    /// Kinds without an arm of their own, such as deer, take the yellow default.
    /// </summary>
    private static Color MarkerColor(string kind) => kind switch
    {
        CreatureKinds.Wolf or CreatureKinds.Bear or CreatureKinds.Hyena or CreatureKinds.Boar => new Color(0.95f, 0.25f, 0.2f),
        CreatureKinds.Goat => new Color(0.3f, 0.8f, 1f),
        _ => new Color(1f, 0.85f, 0.3f),
    };

    /// <summary>
    /// Creates one animal whose kind, home area and variant follow from its index, while spot,
    /// heading, scale and speed are random. The meadow square has a half-side of 0.7 radii, so its
    /// corners lie about 0.99 radii from the centre, still inside the circle.
    /// </summary>
    private static GameObject AddAnimal(Scene scene, GameRandom random, int index)
    {
        var (kind, body, accent, speed) = Kinds[index % Kinds.Length];
        // Two in five live in the meadow, the rest anywhere in the woods.
        float half = index % 5 < 2 ? SandboxGround.MeadowRadius * 0.7f : SandboxGround.Size / 2 - 20;
        float x = 0, z = 0;
        // Stops at the first dry spot; if ten draws are all wet, the last one is kept.
        for (int tries = 0; tries < 10; tries++)
        {
            x = random.Range(-half, half);
            z = random.Range(-half, half);
            if (SandboxGround.IsDry(x, z)) break;
        }
        var go = scene.CreateObject($"{kind}{index}");
        go.Transform.Position = new Vector3(x, SandboxGround.HeightAt(x, z), z);
        go.Transform.Rotation = GameMath.Euler(0, random.Range(0f, 360f), 0);
        var clips = go.AddComponent<ClipPlayer>();
        // Wanderer asks for these clips by name, so the names must match the ones in its
        // SetWalking.
        clips.AddClip("idle", 2f);
        clips.AddClip("walk", 1f);
        go.Add<CreatureModel>(m =>
        {
            m.Kind = kind;
            m.BodyColor = body;
            m.AccentColor = accent;
            m.Variant = index % 3;
            m.Scale = random.Range(0.9f, 1.15f);
        });
        go.Add<Wanderer>(w => w.Speed = speed * random.Range(0.8f, 1.2f));
        return go;
    }
}

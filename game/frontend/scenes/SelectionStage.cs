/*
 * Builds the scenery of the goat selection and hands back the objects that other code moves or
 * shows. Build lays sky, ground and backdrop first, then makes a pedestal, a goat and a viewpoint
 * per loop pass at the same x, and the camera last. The loop index ties them together: goat i, its
 * colours and viewpoint i belong to one pedestal. Nothing is kept here between calls; the returned
 * Stage carries the references.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Frontend.Selection;

namespace Hornwick.Game.Frontend.Scenes;

/// <summary>The 3D stage of the goat selection: three goats on pedestals in a row, a camera and its viewpoints.</summary>
internal static class SelectionStage
{
    /// <summary>
    /// Puts the goats at x = 0, 6 and 12. The ground, meadow and hedge are centred on the middle
    /// goat with a literal 6, so a new spacing means moving those too.
    /// </summary>
    public const float Spacing = 6f;
    public static readonly Vector3 CameraStart = new(-5f, 4.2f, -13f);
    /// <summary>
    /// Indexed by goat number together with Accents, so both need an entry for each pass of the
    /// loop in Build.
    /// </summary>
    private static readonly Color[] Bodies = [Color.FromHex("#E8DFCF"), Color.FromHex("#6B4A33"), Color.FromHex("#B9C3CC")];
    private static readonly Color[] Accents = [Color.FromHex("#7A5C3E"), Color.FromHex("#2A1C12"), Color.FromHex("#4B5560")];

    public sealed record Stage(Transform Camera, List<GameObject> Goats, Transform[] Viewpoints);

    public static Stage Build(Scene scene)
    {
        scene.CreateObject("StageSky").AddComponent<StageSky>();
        var ground = scene.CreateObject("Ground");
        // Kept small: shapes are lit and fogged per corner, and far corners would wash the whole lawn out.
        ground.Transform.Position = new Vector3(6, -0.1f, 0);
        ground.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = new Vector3(60, 0.2f, 22); m.Color = Color.FromHex("#4E8F3A"); });
        var meadow = scene.CreateObject("MeadowBehind");
        // The ground is 22 deep around z = 0 and ends at z = 11; this one is 26 deep around z = 24
        // and starts there, so the two meet without a gap.
        meadow.Transform.Position = new Vector3(6, -0.1f, 24);
        meadow.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = new Vector3(60, 0.2f, 26); m.Color = Color.FromHex("#4E8F3A"); });
        Hedge(scene);

        var goats = new List<GameObject>();
        var viewpoints = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            float x = i * Spacing;
            var pedestal = scene.CreateObject("Pedestal" + i);
            pedestal.Transform.Position = new Vector3(x, 0.25f, 0);
            pedestal.Add<MeshShape>(m => { m.Primitive = Primitive.Cylinder; m.Size = new Vector3(3.2f, 0.5f, 3.2f); m.Color = Color.FromHex("#C9A66B"); });
            var rim = scene.CreateObject("PedestalRim" + i);
            rim.Transform.Position = new Vector3(x, 0.06f, 0);
            rim.Add<MeshShape>(m => { m.Primitive = Primitive.Cylinder; m.Size = new Vector3(3.8f, 0.12f, 3.8f); m.Color = Color.FromHex("#8A6B42"); });

            var goat = scene.CreateObject("Goat" + i);
            goat.Transform.Position = new Vector3(x, 0.5f, 0);
            goat.Transform.Rotation = GameMath.Euler(0, 215, 0);
            // The lambda gets its own copy because a for loop shares one i between its passes: a
            // callback run after the loop would read 3, past the end of Bodies.
            int variant = i;
            goat.Add<CreatureModel>(c =>
            {
                c.Kind = CreatureKinds.Goat;
                c.Variant = variant;
                c.BodyColor = Bodies[variant];
                c.AccentColor = Accents[variant];
                c.Scale = 1.5f;
                c.Clip = "idle";
            });
            goat.AddComponent<StageTurntable>();
            goats.Add(goat);

            var view = scene.CreateObject("pos" + (i + 1));
            view.Transform.Position = new Vector3(x, 2.7f, -7.2f);
            viewpoints[i] = view.Transform;
        }

        var camera = scene.CreateObject("SelectionCamera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = CameraStart;
        // The glide in gameplay changes a camera's position alone, so a tilt set here holds at
        // each viewpoint.
        camera.Transform.Rotation = GameMath.Euler(17, 0, 0);
        camera.Add<Camera>(c => c.FieldOfView = 50);
        return new Stage(camera.Transform, goats, viewpoints);
    }

    // A hedge and a few trees behind the pedestals so the stage has depth.
    private static void Hedge(Scene scene)
    {
        var hedge = scene.CreateObject("Hedge");
        hedge.Transform.Position = new Vector3(6, 1.2f, 9);
        hedge.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = new Vector3(44, 2.4f, 1.6f); m.Color = Color.FromHex("#3C6E2C"); });
        for (int i = 0; i < 6; i++)
        {
            // Runs from -8 to 20 in steps of 5.6, which centres the six trees on x = 6; i % 2 sets
            // the odd ones two units further back, at z = 15 on the meadow.
            float x = -8 + i * 5.6f;
            var trunk = scene.CreateObject("Trunk" + i);
            trunk.Transform.Position = new Vector3(x, 1.6f, 13 + (i % 2) * 2);
            trunk.Add<MeshShape>(m => { m.Primitive = Primitive.Cylinder; m.Size = new Vector3(0.6f, 3.2f, 0.6f); m.Color = Color.FromHex("#6B4A2E"); });
            var crown = scene.CreateObject("Crown" + i);
            crown.Transform.Position = new Vector3(x, 4.4f, 13 + (i % 2) * 2);
            crown.Add<MeshShape>(m => { m.Primitive = Primitive.Sphere; m.Size = new Vector3(4, 3.6f, 4); m.Color = Color.FromHex("#4C8A36"); });
        }
    }
}

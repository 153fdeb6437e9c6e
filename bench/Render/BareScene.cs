/*
 * Draws the sandbox level with direct raylib calls, as the baseline RenderBench times against the
 * game. The constructor uploads the meshes and places plants and animals, so it needs an open
 * window. DrawFrame then moves the camera, culls with Cone, sorts visible plants and animal boxes
 * into shared batch arrays, and issues one instanced draw per non-empty batch before the overlay.
 * Ground heights come from SandboxGround, and colours travel inside the instance matrices that the
 * instanced shader unpacks.
 */
using Hornwick.Game.Levels.Sandbox;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>
/// The sandbox's geometry drawn with bare raylib calls: the same terrain grid in chunks, 3000 trees,
/// rocks and bushes instanced with a far model, 300 animals of box parts, the same camera path,
/// culling and interface. What the engine adds on top of this is the overhead the bench reports.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private readonly BareMaterials _materials = new();
    private readonly List<(Mesh Mesh, Vector3 Center, float Radius)> _chunks = new();
    private readonly (Mesh Near, Mesh Far)[] _plants;
    private readonly List<(int Kind, Matrix4x4 M, Vector3 Center)> _plantInstances = new();
    private readonly Mesh _cube;
    private readonly List<(Vector3 Pos, float Yaw, Vector3 Color)> _animals = new();
    /// <summary>
    /// Batches 0 to 7 hold plants at kind * 2, plus 1 for the far mesh, so kind 1 at distance 60
    /// goes to batch 3; batch 8 holds animal boxes. _counts gives the filled length of each.
    /// </summary>
    private readonly Matrix4x4[][] _batches;
    private readonly int[] _counts;
    private readonly Font _font;
    private readonly BareOverlay _overlay = new();
    private readonly List<Vector3> _markers = new();
    private float _angle = 200f;

    public BareScene()
    {
        _chunks.AddRange(BareGeometry.Terrain());
        _plants = [BareGeometry.Plant(pine: true), BareGeometry.Plant(pine: false), BareGeometry.Rock(), BareGeometry.Rock()];
        // The fixed seed repeats the same layout in each run; adding or reordering a random draw
        // shifts the placements after it.
        var random = new Random(7);
        Scatter(random, 0, 1800, meadow: false);
        Scatter(random, 1, 1200, meadow: false);
        Scatter(random, 2, 250, meadow: true);
        Scatter(random, 3, 400, meadow: true);
        var cube = new BareMesh();
        cube.Box(new Vector3(-0.5f), new Vector3(0.5f), Color.White);
        _cube = cube.Upload();
        for (int i = 0; i < 300; i++)
        {
            float half = i % 5 < 2 ? SandboxGround.MeadowRadius * 0.7f : SandboxGround.Size / 2 - 20;
            float x = (float)(random.NextDouble() * 2 - 1) * half, z = (float)(random.NextDouble() * 2 - 1) * half;
            _animals.Add((new Vector3(x, SandboxGround.HeightAt(x, z), z), (float)random.NextDouble() * MathF.Tau,
                new Vector3(0.4f + 0.5f * (float)random.NextDouble(), 0.35f, 0.25f)));
        }
        for (int i = 0; i < _animals.Count; i += 6) _markers.Add(_animals[i].Pos);
        _batches = [.. Enumerable.Range(0, 9).Select(_ => new Matrix4x4[4096])];
        _counts = new int[9];
        var fontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        _font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 64, null, 0) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    public void DrawFrame(float time, int width, int height)
    {
        // The orbit advances per call, 4 degrees in 60 frames, and ignores time, so the path
        // depends on the frame count alone.
        _angle += 4f / 60f;
        float a = _angle * MathF.PI / 180f;
        var eye = new Vector3(MathF.Sin(a) * 38f, 0, MathF.Cos(a) * 38f);
        eye.Y = SandboxGround.HeightAt(eye.X, eye.Z) + 7f;
        float yaw = a + MathF.PI, pitch = 9f * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var cull = new Cone(eye, forward, 60f, (float)width / height, 120f);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(190, 219, 242, 255));
        // rlgl queues shapes and draws them with the blend state in force at the flush, so the
        // queue is flushed before and after the gradient to keep the blend change to the sky
        // alone.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, new Color(77, 140, 230, 255), new Color(190, 219, 242, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        var camera = new Camera3D(eye, eye + forward, Vector3.UnitY, 60f, CameraProjection.Perspective);
        // BeginMode3D builds its projection from these planes, so they must be set first; 126
        // leaves a margin beyond the 120 cull distance.
        Rlgl.SetClipPlanes(0.3, 126);
        Raylib.BeginMode3D(camera);
        _materials.SetEye(eye);

        foreach (var c in _chunks)
            if (cull.Sees(c.Center, c.Radius, out _)) Raylib.DrawMesh(c.Mesh, _materials.Plain, Matrix4x4.Identity);

        Array.Clear(_counts);
        foreach (var (kind, m, center) in _plantInstances)
            if (cull.Sees(center, 4f, out float d)) Add(kind * 2 + (d < 50 ? 0 : 1), m);
        for (int i = 0; i < _animals.Count; i++) AddAnimal(_animals[i], time + i, cull);
        for (int k = 0; k < 8; k++)
        {
            var plant = _plants[k / 2];
            if (_counts[k] > 0) Raylib.DrawMeshInstanced(k % 2 == 0 ? plant.Near : plant.Far, _materials.Instanced, _batches[k], _counts[k]);
        }
        if (_counts[8] > 0) Raylib.DrawMeshInstanced(_cube, _materials.Instanced, _batches[8], _counts[8]);
        _overlay.DrawWater(_materials.Plain);
        Raylib.EndMode3D();

        _overlay.DrawScreen(_font, time, eye, _angle + 180f, _markers, width, height);
        Raylib.EndDrawing();
    }

    private void AddAnimal((Vector3 Pos, float Yaw, Vector3 Color) animal, float time, in Cone cull)
    {
        if (!cull.Sees(animal.Pos + new Vector3(0, 0.6f, 0), 1.2f, out float d) || d > 96f) return;
        var world = Matrix4x4.CreateRotationY(animal.Yaw) * Matrix4x4.CreateTranslation(animal.Pos);
        int parts = BareAnimal.PartsAt(d);
        float swing = MathF.Sin(time * 4f) * 0.4f;
        for (int p = 0; p < parts; p++)
        {
            var m = BareAnimal.Part(p, swing) * world;
            // The fourth column of a row-vector affine matrix is free, so it carries the colour;
            // it is written after the multiplication, since earlier it would distort the product.
            // Transposing puts it where the shader reads m[0][3] to m[2][3].
            m.M14 = animal.Color.X; m.M24 = animal.Color.Y; m.M34 = animal.Color.Z;
            Add(8, Matrix4x4.Transpose(m));
        }
    }

    private void Add(int batch, in Matrix4x4 m)
    {
        // Past 4096 entries instances are dropped, which keeps the write in bounds; plants cannot
        // reach that, as the largest kind has 1800.
        if (_counts[batch] < _batches[batch].Length) _batches[batch][_counts[batch]++] = m;
    }

    private void Scatter(Random random, int kind, int count, bool meadow)
    {
        float half = SandboxGround.Size / 2 - 6;
        // Rejected spots use up tries too, so after count * 4 attempts fewer than count may stand;
        // the cap ends the loop on ground with little room.
        for (int placed = 0, tries = 0; placed < count && tries < count * 4; tries++)
        {
            float x = (float)(random.NextDouble() * 2 - 1) * half, z = (float)(random.NextDouble() * 2 - 1) * half;
            if (!SandboxGround.IsDry(x, z) || !meadow && SandboxGround.InMeadow(x, z)) continue;
            float s = 0.8f + 0.5f * (float)random.NextDouble();
            var pos = new Vector3(x, SandboxGround.HeightAt(x, z), z);
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY((float)random.NextDouble() * MathF.Tau) * Matrix4x4.CreateTranslation(pos);
            // A white tint keeps the vertex colours; left at zero, the shader would multiply them
            // to black.
            m.M14 = 1; m.M24 = 1; m.M34 = 1;
            _plantInstances.Add((kind, Matrix4x4.Transpose(m), pos + new Vector3(0, 3, 0)));
            placed++;
        }
    }

    /// <summary>
    /// Needs the GL context still open, so it must run before CloseWindow. The default font belongs
    /// to raylib and is left alone, told apart by its texture id.
    /// </summary>
    public void Dispose()
    {
        foreach (var c in _chunks) Raylib.UnloadMesh(c.Mesh);
        foreach (var (n, f) in _plants) { Raylib.UnloadMesh(n); Raylib.UnloadMesh(f); }
        Raylib.UnloadMesh(_cube);
        _overlay.Dispose();
        _materials.Dispose();
        if (_font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(_font);
    }
}

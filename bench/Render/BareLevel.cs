/*
 * Uploads the level's fixed geometry once in the constructor, then redraws the world's current
 * state on each DrawFrame call. DrawWorld gathers the visible plants, shapes and creature parts
 * through Add into fixed instance batches, which it empties at the start and draws once all of
 * them are filled. Chunks and water sheets are drawn one mesh at a time, the sheets being built on
 * first use. DrawScreen then lays the interface over the picture, and still runs when the world
 * has no camera. The raylib window must be open before construction and stay open until Dispose
 * has released the GPU resources.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Raylib_cs;
using System.Numerics;
using EngineColor = Hornwick.Engine.Core.Color;

namespace Hornwick.Bench.Render;

/// <summary>
/// The level's real geometry drawn with bare raylib calls, frame by frame from the running world's render model:
/// its terrain in chunks, every scatter instanced with a far model, shapes as boxes, creatures of box parts, the
/// water, through the level's own camera, with the interface's rectangles and texts and a corner map on top. What
/// the game's renderer costs beyond this is its overhead. The picture is the game's mirrored left to right (the
/// engine's coordinates drawn as they are), which costs the same.
/// </summary>
internal sealed unsafe class BareLevel : IDisposable
{
    /// <summary>
    /// Batches 0 to 7 are plant kinds in near and far pairs (kind * 2, plus 1 for far) and batch 8
    /// holds the boxes: kind 2 seen from afar lands in batch 5. BatchSize caps the instances of one
    /// batch in one frame.
    /// </summary>
    private const int Batches = 9, CubeBatch = 8, BatchSize = 8192;

    private readonly BareMaterials _materials = new();
    private readonly List<(Mesh Mesh, Vector3 Center, float Radius)> _chunks = new();
    /// <summary>
    /// Keyed by object identity and built once per surface, so a later change to a surface's area,
    /// height or colour does not reach its sheet.
    /// </summary>
    private readonly Dictionary<WaterSurface, Mesh> _waters = new(ReferenceEqualityComparer.Instance);
    private readonly (Mesh Near, Mesh Far)[] _plants;
    private readonly Mesh _cube;
    private readonly Matrix4x4[][] _batches;
    /// <summary>
    /// How many leading entries of each batch belong to this frame; the matrices beyond that are
    /// left over from earlier frames.
    /// </summary>
    private readonly int[] _counts = new int[Batches];
    private readonly List<UiDrawItem> _items = new();
    private readonly Font _font;

    public BareLevel(World world)
    {
        // Terrain is read here only, so heights changed or terrains added after construction do
        // not show.
        foreach (var terrain in world.Render.Registry.Terrains) _chunks.AddRange(BareLevelGeometry.Chunks(terrain));
        // Indexed by KindIndex, so the order must follow Scatter.Kinds, with no more than four
        // kinds, or the batch numbers would run into the boxes' batch.
        _plants = [BareGeometry.Plant(pine: true), BareGeometry.Plant(pine: false), BareGeometry.Rock(), BareGeometry.Rock()];
        var cube = new BareMesh();
        // One unit wide and centred on the origin, so scaling by a shape's size and moving to its
        // position gives a box around that position.
        cube.Box(new Vector3(-0.5f), new Vector3(0.5f), Raylib_cs.Color.White);
        _cube = cube.Upload();
        _batches = [.. Enumerable.Range(0, Batches).Select(_ => new Matrix4x4[BatchSize])];
        var fontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        // Glyphs are rasterised once at 64 pixels and scaled for each text, hence the bilinear
        // filter below. Without the file raylib's built-in font serves.
        _font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 64, null, 0) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Counts the mesh draws made through Draw and DrawInstanced since the frame began; the sky,
    /// rectangles and texts are not in it.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>When set, the world and the screen are timed apart.</summary>
    public BarePassTimer? Timer { get; set; }

    /// <summary>One frame; with <paramref name="screenshot"/> the picture is also saved there (a PNG).</summary>
    public void DrawFrame(World world, int width, int height, string? screenshot = null)
    {
        DrawCalls = 0;
        Raylib.BeginDrawing();
        Timer?.BeginFrame();
        var settings = world.Render;
        Raylib.ClearBackground(Rgba(settings.SkyHorizon));
        var camera = Camera.Current(world);
        if (camera != null) DrawWorld(world, camera, width, height);
        Timer?.Mark(BarePassTimer.World);
        DrawScreen(world, camera, width, height);
        Timer?.Mark(BarePassTimer.Screen);
        if (screenshot != null)
        {
            // Rectangles and texts may still be queued in raylib's batch; without this flush they
            // would be missing from the pixels read back. The read also has to come before
            // EndDrawing swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    private void DrawWorld(World world, Camera camera, int width, int height)
    {
        var settings = world.Render;
        var registry = settings.Registry;
        var t = camera.Transform;
        var eye = t.Position;
        // Nothing is drawn past the end of the fog, which is held at least one unit beyond its
        // start. With Far 500, FogStart 40 and FogEnd 120 the limit is 120, and the clip plane
        // below falls at 126.
        float far = MathF.Min(camera.Far, MathF.Max(settings.FogEnd, settings.FogStart + 1f));
        var cull = new Cone(eye, t.Forward, camera.FieldOfView, (float)width / Math.Max(1, height), far);

        // Blend state changes at once while rectangles wait in the batch, so the batch is flushed
        // before each switch; otherwise the gradient would be drawn with the wrong state. The
        // gradient covers the upper half and ends in the horizon colour that already fills the
        // lower.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, Rgba(settings.SkyTop), Rgba(settings.SkyHorizon));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // Set before BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(Math.Max(0.01f, camera.Near), far * 1.05f);
        Raylib.BeginMode3D(new Camera3D(eye, eye + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective));
        _materials.SetEye(eye);

        foreach (var c in _chunks)
            if (cull.Sees(c.Center, c.Radius, out _)) Draw(c.Mesh);

        Array.Clear(_counts);
        foreach (var scatter in registry.Scatters)
        {
            int kind = KindIndex(scatter.Kind);
            foreach (var p in scatter.Instances)
            {
                // The bounding sphere sits above the foot of the plant and grows with it: at scale
                // 2 its centre is 5 up and its radius 8.
                if (!cull.Sees(p.Position + new Vector3(0, 2.5f * p.Scale, 0), 4f * p.Scale, out float d)) continue;
                // Row-vector order: scale, turn, then move. Another order would swing the plant
                // around the world's origin or scale its position.
                var m = Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateRotationY(p.YawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p.Position);
                Add(kind * 2 + (d < scatter.LodDistance ? 0 : 1), m, scatter.Tint);
            }
        }
        foreach (var shape in registry.Shapes)
        {
            var st = shape.Transform;
            // Half the box's diagonal covers it in any rotation, with 0.5 to spare: size (2, 2, 1)
            // has length 3 and gets radius 2.
            if (!cull.Sees(st.Position, shape.Size.Length() * 0.5f + 0.5f, out _)) continue;
            Add(CubeBatch, Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateFromQuaternion(st.Rotation) * Matrix4x4.CreateTranslation(st.Position), shape.Color);
        }
        // Creature parts share the boxes' batch with the shapes, which go in first and so have
        // first claim on its room.
        foreach (var creature in registry.Creatures) AddCreature(creature, cull);
        for (int k = 0; k < CubeBatch; k++)
        {
            var plant = _plants[k / 2];
            if (_counts[k] > 0) DrawInstanced(k % 2 == 0 ? plant.Near : plant.Far, k);
        }
        if (_counts[CubeBatch] > 0) DrawInstanced(_cube, CubeBatch);

        // Water comes after the solid world so that it blends over it. With depth writes off a
        // sheet is still hidden by nearer ground but does not hide another sheet behind it.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (var water in registry.Waters)
        {
            if (!_waters.TryGetValue(water, out var sheet)) _waters[water] = sheet = BareLevelGeometry.Water(water);
            Draw(sheet);
        }
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
    }

    // Body, head, four legs swinging with the gait and a few small parts near; fewer parts far away.
    private void AddCreature(CreatureModel creature, in Cone cull)
    {
        var ct = creature.Transform;
        float s = creature.Scale;
        if (!cull.Sees(ct.Position + new Vector3(0, 0.6f * s, 0), 1.4f * s, out float d) || d > 96f) return;
        var world = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(ct.Rotation) * Matrix4x4.CreateTranslation(ct.Position);
        int parts = BareAnimal.PartsAt(d);
        // The phase counts in whole turns: 0.25 gives a swing of 0.5, 0.75 gives -0.5.
        float swing = MathF.Sin(creature.GaitPhase * MathF.Tau) * 0.5f;
        for (int p = 0; p < parts; p++)
        {
            // The part is placed in the creature's own space first and then carried into the
            // world. The first six parts take the body colour, later ones the accent.
            Add(CubeBatch, BareAnimal.Part(p, swing) * world, p < 6 ? creature.BodyColor : creature.AccentColor);
        }
    }

    // The interface as the painter would lay it: every element's rectangle, its text, the immediate-mode labels, a corner map.
    private void DrawScreen(World world, Camera? camera, int width, int height)
    {
        world.Ui.CollectDrawList(_items);
        foreach (var item in _items)
        {
            var r = item.ScreenRect;
            var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
            if (item.Element.GetComponent<UiImage>() is { IsActiveAndEnabled: true } image)
                Raylib.DrawRectangleRounded(image.FillAmount < 1 ? Filled(rect, image.FillAmount) : rect, 0.2f, 6, Rgba(image.Color));
            // Centred by height, 4 pixels in from the left: a 20 pixel font in a 40 pixel
            // rectangle starts 10 below its top.
            if (item.Element.GetComponent<UiText>() is { IsActiveAndEnabled: true } text && text.Text.Length > 0)
                Raylib.DrawTextEx(_font, text.Text, new Vector2(r.X + 4, r.Y + (r.Height - text.FontSize) / 2), text.FontSize, 1, Rgba(text.Color));
        }
        foreach (var c in world.Gui.Commands)
            if (c.Text is { Length: > 0 } label) Raylib.DrawTextEx(_font, label, new Vector2(c.Rect.X, c.Rect.Y), c.Style.FontSize, 1, Rgba(c.Color));
            else Raylib.DrawRectangle((int)c.Rect.X, (int)c.Rect.Y, (int)c.Rect.Width, (int)c.Rect.Height, Rgba(c.Color));
        if (camera == null) return;
        var map = new Rectangle(width - 220, 20, 200, 200);
        Raylib.DrawRectangleRounded(map, 0.14f, 8, new Raylib_cs.Color(190, 219, 242, 255));
        var eye = camera.Transform.Position;
        foreach (var marker in world.Render.Registry.Markers)
        {
            if (marker.target is not { } target) continue;
            // 70 units reach from the map's centre to its edge, and Z is negated because screen Y
            // grows downwards. A target 35 along X and 14 along Z from the eye lands 50 right and
            // 20 up.
            var offset = new Vector2(target.Transform.Position.X - eye.X, -(target.Transform.Position.Z - eye.Z)) * (100f / 70f);
            var at = new Vector2(map.X + 100 + offset.X, map.Y + 100 + offset.Y);
            if (at.X < map.X || at.Y < map.Y || at.X >= map.X + 200 || at.Y >= map.Y + 200) continue;
            Raylib.DrawCircleV(at, 5, Rgba(marker.Color));
        }
    }

    /// <summary>
    /// A kind not in the list falls back to index 0 and is drawn with the first plant pair.
    /// </summary>
    private static int KindIndex(string kind)
    {
        for (int i = 0; i < Scatter.Kinds.Count; i++)
            if (Scatter.Kinds[i] == kind) return i;
        return 0;
    }

    private static Rectangle Filled(Rectangle r, float fill) => r with { Width = r.Width * Math.Clamp(fill, 0f, 1f) };

    /// <summary>
    /// Chunk and water vertices are already in world coordinates, hence the identity transform.
    /// </summary>
    private void Draw(Mesh mesh)
    {
        Raylib.DrawMesh(mesh, _materials.Plain, Matrix4x4.Identity);
        DrawCalls++;
    }

    private void DrawInstanced(Mesh mesh, int batch)
    {
        Raylib.DrawMeshInstanced(mesh, _materials.Instanced, _batches[batch], _counts[batch]);
        DrawCalls++;
    }

    private void Add(int batch, Matrix4x4 m, EngineColor tint)
    {
        // A full batch drops further instances silently, keeping the arrays at their fixed size.
        if (_counts[batch] >= BatchSize) return;
        // The fourth column of a row-vector affine matrix carries no placement, so the tint's red,
        // green and blue travel there, without alpha. The transpose then gives the column-vector
        // layout raylib uses, with the translation in the last column.
        m.M14 = tint.R;
        m.M24 = tint.G;
        m.M34 = tint.B;
        _batches[batch][_counts[batch]++] = Matrix4x4.Transpose(m);
    }

    /// <summary>
    /// Adding 0.5 before the cut rounds to the nearest step, and the clamp absorbs values outside 0
    /// to 1: 0.5 becomes 128, 1.2 becomes 255.
    /// </summary>
    private static Raylib_cs.Color Rgba(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        foreach (var c in _chunks) Raylib.UnloadMesh(c.Mesh);
        foreach (var w in _waters.Values) Raylib.UnloadMesh(w);
        foreach (var (n, f) in _plants) { Raylib.UnloadMesh(n); Raylib.UnloadMesh(f); }
        Raylib.UnloadMesh(_cube);
        _materials.Dispose();
        // The built-in font belongs to raylib, so only a font loaded from the file is released;
        // the texture ids tell them apart.
        if (_font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(_font);
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Raylib_cs;

namespace Hornwick.Desktop.Render;

/// <summary>Draws the world from the render model through the drawing camera: sky, ground, plants, shapes, creatures, water, weather.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShaders _shaders = new();
    private readonly PrimitiveMeshes _primitives = new();
    private readonly ScatterMeshes _scatterMeshes = new();
    private readonly TerrainDrawer _terrain = new();
    private readonly WaterDrawer _water = new();
    private readonly DecalDrawer _decals = new();
    private readonly CloudDrawer _clouds = new();
    private readonly ScatterDrawer _scatter;
    private readonly ShapeDrawer _shapes;
    private readonly CreatureDrawer _creatures;
    private readonly BlobShadowDrawer _shadows = new();
    private int _frame;

    public SceneRenderer()
    {
        _scatter = new ScatterDrawer(_scatterMeshes);
        _shapes = new ShapeDrawer(_primitives);
        _creatures = new CreatureDrawer(_primitives);
    }

    public RenderStats Stats { get; } = new();

    /// <summary>When set, each pass is timed on its own (the bench's pass breakdown).</summary>
    public PassTimer? Timer { get; set; }
    public bool ShadersValid => _shaders.IsValid;

    /// <summary>The view of the last frame drawn, if a camera was on.</summary>
    public FrameView? LastView { get; private set; }

    public void Draw(World world, int width, int height)
    {
        Stats.Reset();
        var settings = world.Render;
        var registry = settings.Registry;
        if (++_frame % 120 == 0)
        {
            _scatter.Prune(registry);
            _water.Prune(registry);
        }
        var camera = Camera.Current(world);
        if (camera == null)
        {
            Raylib.ClearBackground(GlSpace.ToRaylib(settings.SkyHorizon));
            LastView = null;
            return;
        }

        var (fogStart, fogEnd) = FogRange(settings, world.Settings.Graphics);
        float cull = MathF.Min(camera.Far, fogEnd);
        var t = camera.Transform;
        var view = new FrameView(t.Position, t.Rotation, camera.FieldOfView, (float)width / Math.Max(1, height), cull);
        LastView = view;
        SkyDrawer.Draw(settings, view, width, height);
        Timer?.Mark(PassTimer.Sky);

        var cam3 = new Camera3D
        {
            Position = GlSpace.ToGl(view.Position),
            Target = GlSpace.ToGl(view.Position + view.Forward),
            Up = GlSpace.ToGl(view.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(Math.Max(0.01f, camera.Near), Math.Max(camera.Near + 1f, cull * 1.05f));
        Raylib.BeginMode3D(cam3);
        _shaders.SetFrame(settings, cam3.Position, fogStart, fogEnd);

        var graphics = world.Settings.Graphics;
        _terrain.Draw(registry, view, _shaders, Stats);
        Timer?.Mark(PassTimer.Terrain);
        _decals.Draw(registry, view, _shaders, Stats);
        Timer?.Mark(PassTimer.Decals);
        _scatter.Draw(registry, view, camera.Subject, _shaders, Stats);
        Timer?.Mark(PassTimer.Scatter);
        _shapes.Draw(registry, view, _shaders, Stats);
        Timer?.Mark(PassTimer.Shapes);
        if (graphics.BlobShadows) _shadows.Draw(registry, view, _shaders, Stats);
        Timer?.Mark(PassTimer.Shadows);
        _creatures.Draw(registry, view, _shaders, Stats);
        Timer?.Mark(PassTimer.Creatures);
        if (registry.Clouds.Count > 0)
        {
            // The sky's clouds take no fog; the land's fog returns for what follows.
            _shaders.SetFrame(settings, cam3.Position, float.MaxValue / 4, float.MaxValue / 2);
            _clouds.Draw(registry, view, _primitives, _shaders, Stats);
            Rlgl.DrawRenderBatchActive();
            _shaders.SetFrame(settings, cam3.Position, fogStart, fogEnd);
            Timer?.Mark(PassTimer.Clouds);
        }
        _scatter.DrawSeeThrough(_shaders, Stats);
        Timer?.Mark(PassTimer.SeeThrough);
        _water.Draw(registry, view, _shaders, Stats);
        Timer?.Mark(PassTimer.Water);
        if (graphics.Particles) ParticleDrawer.Draw(settings, view, world.Time.Time, Stats);
        Timer?.Mark(PassTimer.Particles);

        Raylib.EndMode3D();
    }

    /// <summary>
    /// Where fog starts and the world ends: the look's own fog, reaching further or nearer with the
    /// draw-distance option. With fog off the world is clear to the far distance of a clear day, and
    /// only its last tenth fades, so nothing pops in at the edge.
    /// </summary>
    internal static (float Start, float End) FogRange(RenderSettings look, GraphicsSettings graphics)
    {
        float share = graphics.DistanceFactor();
        float end = MathF.Max(look.FogEnd, look.FogStart + 1f);
        if (graphics.Fog) return (look.FogStart * share, end * share);
        end = MathF.Max(end, SkyMaterial.Clear.FogEnd) * share;
        return (end * 0.9f, end);
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _terrain.Dispose();
        _water.Dispose();
        _decals.Dispose();
        _scatterMeshes.Dispose();
        _primitives.Dispose();
        _shaders.Dispose();
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using EngineColor = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Render;

/// <summary>
/// A soft dark disc on the ground under the goat and every animal near the viewer: it ties them to the
/// ground, so their speed and height read at a glance. One small mesh (dark in the middle, fading to
/// nothing at its rim through its vertex alpha), one instanced call; drawn over the ground and under the
/// creatures, without writing depth so overlapping shadows never cut into each other.
/// </summary>
internal sealed class BlobShadowDrawer : IDisposable
{
    public const float MaxDistance = 45f;
    private const float Lift = 0.05f;          // above the drawn ground, clear of its depth
    private const float Darkness = 0.42f;
    private const float FadeHeight = 3f;       // a jump this high leaves the smallest shadow
    private const int Segments = 16;

    private readonly Mesh _disc = BuildDisc();
    private readonly InstanceBatch _batch = new();
    private readonly Dictionary<(string, int), CreatureBlueprint> _blueprints = new();

    public void Draw(RenderRegistry registry, in FrameView view, LitShaders shaders, RenderStats stats)
    {
        var terrain = registry.Terrains.Count > 0 ? registry.Terrains[0] : null;
        float reach = MathF.Min(MaxDistance, view.CullDistance);
        foreach (var creature in registry.Creatures)
        {
            var pos = creature.Transform.Position;
            if (!view.Sees(pos, 2f, out float distance) || distance > reach) continue;
            float ground = pos.Y;
            var normal = Vector3.UnitY;
            if (terrain != null && TerrainSurface.Covers(terrain, pos.X, pos.Z))
            {
                var (h, n) = TerrainSurface.At(terrain, pos.X, pos.Z);
                // Feet well below the ground (a cave, a dip the ground mesh smooths over) keep their own height.
                if (pos.Y > h - 0.3f) (ground, normal) = (h, n);
            }
            float above = pos.Y - ground;
            if (above > FadeHeight * 2) continue;
            var bp = Blueprint(creature.Kind, creature.Variant);
            float size = creature.Scale * creature.Transform.LossyScale.Y * (1f - 0.45f * Math.Clamp(above / FadeHeight, 0f, 1f));
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, creature.Transform.EulerAngles.Y * GameMath.Deg2Rad);
            var model = Matrix4x4.CreateScale(bp.BodyWidth * 1.25f * size, 1f, bp.BodyLength * 0.8f * size)
                        * Matrix4x4.CreateFromQuaternion(Tilt(normal) * yaw) // turned with the body, then laid on the slope
                        * Matrix4x4.CreateTranslation(pos.X, ground + Lift, pos.Z);
            _batch.Add(GlSpace.ForInstance(model, EngineColor.Black));
            stats.Triangles += Segments * 3;
        }
        if (_batch.Count == 0) return;
        stats.Instances += _batch.Count;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        stats.DrawCalls += _batch.Flush(_disc, shaders.Instanced);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    // Turns "up" onto the ground's normal, so the disc lies on a slope instead of cutting into it.
    private static Quaternion Tilt(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        float sin = axis.Length();
        if (sin < 1e-4f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Asin(Math.Min(1f, sin)));
    }

    private CreatureBlueprint Blueprint(string kind, int variant)
    {
        if (!_blueprints.TryGetValue((kind, variant), out var bp))
            _blueprints[(kind, variant)] = bp = CreatureBlueprint.For(kind, variant);
        return bp;
    }

    /// <summary>A unit disc: dark centre, a half-dark ring, a clear rim.</summary>
    private static Mesh BuildDisc()
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        int centre = b.AddVertex(Vector3.Zero, up, EngineColor.Black.WithAlpha(Darkness));
        int[] inner = new int[Segments], outer = new int[Segments];
        for (int i = 0; i < Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            var d = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            inner[i] = b.AddVertex(d * 0.55f, up, EngineColor.Black.WithAlpha(Darkness * 0.8f));
            outer[i] = b.AddVertex(d, up, EngineColor.Black.WithAlpha(0f));
        }
        for (int i = 0; i < Segments; i++)
        {
            int j = (i + 1) % Segments;
            b.AddIndexedTriangle(centre, inner[i], inner[j]);
            b.AddIndexedTriangle(inner[i], outer[i], outer[j]);
            b.AddIndexedTriangle(inner[i], outer[j], inner[j]);
        }
        return b.Upload();
    }

    public void Dispose() => Raylib.UnloadMesh(_disc);
}

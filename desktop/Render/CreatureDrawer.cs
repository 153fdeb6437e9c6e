using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Every visible creature's parts gathered into one instanced call per part mesh (box, wedge).
/// Past <see cref="MidDistance"/> the small parts go; past <see cref="FarDistance"/> only body and head are drawn;
/// one pressed up against the camera is not drawn at all.
/// </summary>
internal sealed class CreatureDrawer
{
    public const float MidDistance = 26f, FarDistance = 45f;

    /// <summary>Creatures past this share of the fog distance are all but fogged out and not drawn.</summary>
    public const float CullShare = 0.8f;

    /// <summary>A creature whose body comes this close to the eye is left out rather than filling the screen.</summary>
    public const float LensMargin = 0.35f;

    private readonly PrimitiveMeshes _meshes;
    private readonly InstanceBatch _boxes = new();
    private readonly InstanceBatch _wedges = new();
    private readonly Dictionary<(string, int), CreatureBlueprint> _blueprints = new();
    private readonly RigPart[] _parts = new RigPart[CreatureRig.MaxParts];

    public CreatureDrawer(PrimitiveMeshes meshes) => _meshes = meshes;

    public void Draw(RenderRegistry registry, in FrameView view, LitShaders shaders, RenderStats stats)
    {
        foreach (var creature in registry.Creatures)
        {
            var bp = Blueprint(creature.Kind, creature.Variant);
            float scale = creature.Scale;
            var pos = creature.Transform.Position;
            float height = (bp.LegLength + bp.BodyHeight + bp.Head.Y) * scale;
            float radius = MathF.Max(bp.BodyLength * 0.8f, height) * scale;
            if (!view.Sees(pos + new Vector3(0, height * 0.5f, 0), radius, out float distance)) continue;
            if (distance > view.CullDistance * CullShare) continue;
            if (distance < MathF.Max(bp.BodyLength * 0.6f * scale, height * 0.5f) + LensMargin) continue;

            var pose = PoseState.Solve(creature.Pose, creature.PoseAge, creature.GaitPhase, creature.Speed, bp);
            var detail = distance > FarDistance ? RigDetail.Far : distance > MidDistance ? RigDetail.Mid : RigDetail.Near;
            int count = CreatureRig.Build(bp, pose, detail, _parts);
            var world = Matrix4x4.CreateScale(scale * creature.Transform.LossyScale.Y)
                        * Matrix4x4.CreateFromQuaternion(creature.Transform.Rotation)
                        * Matrix4x4.CreateTranslation(pos);
            for (int i = 0; i < count; i++)
            {
                ref var part = ref _parts[i];
                var m = GlSpace.ForInstance(part.Local * world, part.Accent ? creature.AccentColor : creature.BodyColor);
                if (part.Wedge) _wedges.Add(m);
                else _boxes.Add(m);
                stats.Triangles += part.Wedge ? 8 : 12;
            }
        }
        stats.Instances += _boxes.Count + _wedges.Count;
        stats.DrawCalls += _boxes.Flush(_meshes[Primitive.Cube], shaders.Instanced);
        stats.DrawCalls += _wedges.Flush(_meshes[Primitive.Wedge], shaders.Instanced);
    }

    private CreatureBlueprint Blueprint(string kind, int variant)
    {
        if (!_blueprints.TryGetValue((kind, variant), out var bp))
            _blueprints[(kind, variant)] = bp = CreatureBlueprint.For(kind, variant);
        return bp;
    }
}

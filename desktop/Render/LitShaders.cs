/*
 * Compiles two shader programs from one fragment source and two vertex sources, so single and
 * instanced meshes are lit alike. The constructor looks up the uniform locations of each program
 * and puts each program in its own default material. SetFrame then sends the same sun, ambient,
 * fog and viewer values to both, and needs calling again whenever these change. Colour and opacity
 * live in the materials instead, and are set between draws.
 */
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>The lit shader and its instanced twin, with materials for each and the per-frame light uniforms.</summary>
internal sealed unsafe class LitShaders : IDisposable
{
    private readonly Shader _plain;
    private readonly Shader _instanced;
    private readonly int[] _plainLocs;
    private readonly int[] _instancedLocs;
    /// <summary>
    /// The order is a contract: Upload addresses locations by index, so a name added or moved here
    /// must be matched there.
    /// </summary>
    private static readonly string[] UniformNames = ["sunDir", "sunColor", "ambientSky", "ambientGround", "fogColor", "fogRange", "viewPos"];

    public LitShaders()
    {
        _plain = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
        _instanced = Raylib.LoadShaderFromMemory(ShaderSource.InstancedVertex, ShaderSource.Fragment);
        // DrawMeshInstanced reads this slot as the vertex attribute that receives the per-instance
        // matrices, so it must hold an attribute location, not a uniform's.
        _instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_instanced, "instanceTransform");
        _plainLocs = Locations(_plain);
        _instancedLocs = Locations(_instanced);
        Plain = Raylib.LoadMaterialDefault();
        Plain.Shader = _plain;
        Instanced = Raylib.LoadMaterialDefault();
        Instanced.Shader = _instanced;
    }

    public Material Plain;
    public Material Instanced;

    public bool IsValid => _plain.Id > 0 && _instanced.Id > 0;

    /// <summary>A plain material's colour for the next <c>DrawMesh</c>.</summary>
    public void SetPlainColor(Raylib_cs.Color color) => Plain.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <summary>Opacity of what the instanced material draws next (1 for solid).</summary>
    public void SetInstancedAlpha(float alpha) =>
        Instanced.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));

    /// <summary>
    /// Uniform values belong to one program, so each needs its own upload. The viewer position must
    /// already be mirrored into OpenGL space.
    /// </summary>
    public void SetFrame(RenderSettings settings, Vector3 viewPositionGl, float fogStart, float fogEnd)
    {
        Upload(_plain, _plainLocs, settings, viewPositionGl, fogStart, fogEnd);
        Upload(_instanced, _instancedLocs, settings, viewPositionGl, fogStart, fogEnd);
    }

    private static int[] Locations(Shader shader)
    {
        var locs = new int[UniformNames.Length];
        for (int i = 0; i < locs.Length; i++) locs[i] = Raylib.GetShaderLocation(shader, UniformNames[i]);
        return locs;
    }

    private static void Upload(Shader shader, int[] locs, RenderSettings s, Vector3 viewPos, float fogStart, float fogEnd)
    {
        // Normalizing a zero vector gives NaN, so a direction shorter than about 0.0001 becomes
        // straight down.
        var sun = s.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(s.SunDirection) : -Vector3.UnitY;
        // The direction is mirrored like the geometry: (0.6, -0.8, 0) is sent as (-0.6, -0.8, 0).
        Raylib.SetShaderValue(shader, locs[0], GlSpace.ToGl(sun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[1], GlSpace.Rgb(s.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[2], GlSpace.Rgb(s.AmbientSky), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[3], GlSpace.Rgb(s.AmbientGround), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[4], GlSpace.Rgb(s.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[5], new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locs[6], viewPos, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_plain);
        Raylib.UnloadShader(_instanced);
    }
}

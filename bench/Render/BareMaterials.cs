/*
 * Loads two shader programs that share a fragment stage and puts each into its own raylib
 * material. SetEye feeds both programs and has to be called again whenever the eye moves.
 * Construction and Dispose both need the raylib window open.
 */
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>The bare scenes' two materials: the vertex-lit shader for single meshes and its instanced twin.</summary>
internal sealed class BareMaterials : IDisposable
{
    private readonly Shader _plain, _instanced;

    public unsafe BareMaterials()
    {
        _plain = Raylib.LoadShaderFromMemory(BareShaders.Plain, BareShaders.Fragment);
        _instanced = Raylib.LoadShaderFromMemory(BareShaders.Instanced, BareShaders.Fragment);
        // DrawMeshInstanced takes the location of the per-instance matrix from this slot, which
        // must therefore point at the attribute; otherwise the transforms would not reach the
        // shader.
        _instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_instanced, "instanceTransform");
        var plain = Raylib.LoadMaterialDefault();
        // Material is a struct, so the shader is set before the copy goes into the property.
        plain.Shader = _plain;
        Plain = plain;
        var instanced = Raylib.LoadMaterialDefault();
        instanced.Shader = _instanced;
        Instanced = instanced;
    }

    public Material Plain { get; }
    public Material Instanced { get; }

    /// <summary>The eye, for the fog, in both shaders.</summary>
    public void SetEye(Vector3 eye)
    {
        Raylib.SetShaderValue(_plain, Raylib.GetShaderLocation(_plain, "viewPos"), eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_instanced, Raylib.GetShaderLocation(_instanced, "viewPos"), eye, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_plain);
        Raylib.UnloadShader(_instanced);
    }
}

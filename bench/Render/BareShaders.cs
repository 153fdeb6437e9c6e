/*
 * Holds the GLSL sources for the bare scene: two vertex shaders, for single and instanced meshes,
 * that compute light and fog per vertex through one shared Shade function, and a fragment shader
 * that passes the colour on.
 */
namespace Hornwick.Bench.Render;

/// <summary>A vertex-lit shader pair of the same cost as the game's: sun, two-colour ambient, linear fog.</summary>
internal static class BareShaders
{
    /// <summary>
    /// Pasted in after the attributes and matrix uniforms and before main. Fog is the share of lit
    /// colour kept: 1 up to distance 45, 0.5 at 82.5, 0 from 120 on.
    /// </summary>
    private const string Shade = """
        uniform vec3 viewPos;
        out vec4 fragColor;
        void Shade(vec3 w, vec3 n, vec4 albedo)
        {
            n = normalize(n);
            float sun = max(dot(n, normalize(vec3(0.4, 0.8, 0.45))), 0.0);
            vec3 amb = mix(vec3(0.3, 0.27, 0.22), vec3(0.45, 0.52, 0.62), n.y * 0.5 + 0.5);
            vec3 lit = albedo.rgb * (vec3(1.0, 0.95, 0.85) * sun + amb);
            float fog = clamp((120.0 - distance(w, viewPos)) / 75.0, 0.0, 1.0);
            fragColor = vec4(mix(vec3(0.75, 0.86, 0.95), lit, fog), albedo.a);
        }
        """;

    public const string Plain = "#version 330\nin vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;\n"
        + "uniform mat4 mvp; uniform mat4 matModel; uniform vec4 colDiffuse;\n" + Shade + """

        void main() { vec4 w = matModel * vec4(vertexPosition, 1.0); Shade(w.xyz, mat3(matModel) * vertexNormal, vertexColor * colDiffuse); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The tint sits in the bottom row of the instance matrix and must be zeroed after reading, or
    /// w would no longer be 1 and the position would be wrong.
    /// </summary>
    public const string Instanced = "#version 330\nin vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor; in mat4 instanceTransform;\n"
        + "uniform mat4 mvp; uniform vec4 colDiffuse;\n" + Shade + """

        void main()
        {
            mat4 m = instanceTransform;
            vec3 tint = vec3(m[0][3], m[1][3], m[2][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0;
            vec4 w = m * vec4(vertexPosition, 1.0);
            Shade(w.xyz, mat3(m) * vertexNormal, vertexColor * colDiffuse * vec4(tint, 1.0));
            gl_Position = mvp * w;
        }
        """;

    public const string Fragment = "#version 330\nin vec4 fragColor; out vec4 finalColor; void main() { finalColor = fragColor; }";
}

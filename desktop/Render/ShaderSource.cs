/*
 * Holds the GLSL text for two vertex shaders and the fragment shader they share. Both vertex
 * shaders splice in Lighting, whose Shade function writes the finished colour to fragColor;
 * Fragment passes on the interpolated result. Lighting and fog are thus exact only at the corners,
 * and a large triangle shows them blended across its face.
 */
namespace Hornwick.Desktop.Render;

/// <summary>
/// The vertex-lit shader: sun, hemispheric ambient, a soft highlight shoulder and linear fog, worked out per vertex
/// (flat low-poly faces look the same as per-pixel and it costs far less in software GL).
/// The instanced twin reads its model matrix from an attribute and its tint from the matrix's unused bottom row.
/// </summary>
internal static class ShaderSource
{
    /// <summary>
    /// Must come before main, which calls Shade. Shoulder keeps values up to 0.7 and bends the rest
    /// towards 1: an input of 1.0 gives about 0.89. The fog factor is 1 for clear and 0 for full
    /// fog, so a range of 50 to 150 gives 0.5 at distance 100; the 0.001 floor avoids dividing by
    /// zero when both ends meet. sunDir points away from the sun, hence the minus.
    /// </summary>
    private const string Lighting = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        out vec4 fragColor;

        // Light above the shoulder is rolled off instead of clipped, so a sunlit white coat or pale
        // sand keeps the difference between its top and its sides.
        vec3 Shoulder(vec3 c)
        {
            vec3 over = max(c - 0.7, 0.0);
            return min(c, 0.7) + 0.3 * (1.0 - exp(-over / 0.3));
        }

        void Shade(vec3 worldPos, vec3 normal, vec4 albedo)
        {
            vec3 n = normalize(normal);
            float sun = max(dot(n, -sunDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = Shoulder(albedo.rgb * (sunColor * sun + ambient));
            float d = distance(worldPos, viewPos);
            float fog = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragColor = vec4(mix(fogColor, lit, fog), albedo.a);
        }
        """;

    /// <summary>
    /// The version directive needs its own line, hence the explicit newline. Attribute and matrix
    /// names are those raylib binds by default, so renaming them breaks the link. Here mvp already
    /// contains the model matrix, and the normal's w of 0 keeps translation out.
    /// </summary>
    public const string Vertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        """ + Lighting + """

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            Shade(world.xyz, (matNormal * vec4(vertexNormal, 0.0)).xyz, vertexColor * colDiffuse);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// GLSL indexes column first, so model[0][3] is in the bottom row. The tint must be cleared
    /// from there before use, or it would leak into w and distort the position. Here mvp is applied
    /// to the world position, so it must not contain the model matrix. Normals go through the model
    /// matrix itself, which suits rotation and uniform scale. The tint has no alpha; opacity comes
    /// from the vertex colour and colDiffuse.
    /// </summary>
    public const string InstancedVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        """ + Lighting + """

        void main()
        {
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            Shade(world.xyz, mat3(model) * vertexNormal, vertexColor * colDiffuse * vec4(tint, 1.0));
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The input name must match the fragColor output declared in Lighting, since the stages are
    /// linked by name.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;
}

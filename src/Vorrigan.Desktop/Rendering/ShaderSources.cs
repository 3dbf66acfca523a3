namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// GLSL for the scene. Draws are instanced: each instance's model matrix arrives as an attribute, and
/// its bottom row, always 0 0 0 1 for a placement, carries the renderer's tint instead.
/// </summary>
public static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 cameraPos;
        uniform vec2 uvScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragDistance;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0].w, m[1].w, m[2].w, m[3].w);
            m[0].w = 0.0; m[1].w = 0.0; m[2].w = 0.0; m[3].w = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            // The cofactor matrix turns normals correctly under non-uniform scale without an inverse.
            mat3 r = mat3(m);
            mat3 cof = mat3(cross(r[1], r[2]), cross(r[2], r[0]), cross(r[0], r[1]));
            float handed = dot(r[0], cross(r[1], r[2])) < 0.0 ? -1.0 : 1.0;
            fragNormal = cof * vertexNormal * handed;
            fragColor = vertexColor * tint;
            fragTexCoord = vertexTexCoord * uvScale;
            fragDistance = length(world.xyz - cameraPos);
            gl_Position = mvp * world;
        }
        """;

    const string FragmentHead = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragDistance;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        vec3 fogged(vec3 c)
        {
            float f = fogRange.y > fogRange.x ? clamp((fragDistance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            return mix(c, fogColor, f);
        }
        """;

    public const string LitFragment = FragmentHead + """

        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            finalColor = vec4(fogged(base.rgb * (ambient + lightColor * diffuse)), base.a);
        }
        """;

    public const string UnlitFragment = FragmentHead + """

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = vec4(fogged(base.rgb), base.a);
        }
        """;

    /// <summary>Draws a texture through a circle: the round minimap.</summary>
    public const string RoundMaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec2 d = fragTexCoord - vec2(0.5);
            float edge = smoothstep(0.25, 0.24, dot(d, d));
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = vec4(c.rgb, c.a * edge);
        }
        """;
}

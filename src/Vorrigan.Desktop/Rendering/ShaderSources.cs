namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// GLSL for the scene. Draws are instanced: each instance's model matrix arrives as an attribute, and
/// its bottom row, always 0 0 0 1 for a placement, carries the renderer's tint instead.
/// </summary>
public static class ShaderSources
{
    // Lighting and fog are worked out per vertex: the meshes are flat-shaded, so every vertex of a face
    // has the face's normal and the result is the same as per pixel, for a fraction of the fill cost
    // on a software rasteriser. Fog goes by depth along the view (the clip position's w), which varies
    // linearly over a face, so it interpolates exactly however long the face; it is clamped per pixel,
    // since a clamped value would not. An orthographic view (w is 1) has none. Every value passed to the
    // fragments costs the rasteriser on every pixel, so the light is folded into the colour, and surfaces
    // without a texture get a variant that passes no texture coordinates and samples nothing.
    const string VertexTemplate = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvScale;
        uniform vec2 fogRange;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0].w, m[1].w, m[2].w, m[3].w);
            m[0].w = 0.0; m[1].w = 0.0; m[2].w = 0.0; m[3].w = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragColor = vertexColor * tint;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvScale;
        #endif
        #ifdef LIT
            // The cofactor matrix turns normals correctly under non-uniform scale without an inverse.
            mat3 r = mat3(m);
            mat3 cof = mat3(cross(r[1], r[2]), cross(r[2], r[0]), cross(r[0], r[1]));
            float handed = dot(r[0], cross(r[1], r[2])) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize(cof * vertexNormal * handed);
            fragColor.rgb *= ambient + lightColor * max(dot(n, -lightDir), 0.0);
        #endif
            gl_Position = mvp * world;
            fragFog = fogRange.y > fogRange.x ? (gl_Position.w - fogRange.x) / (fogRange.y - fogRange.x) : 0.0;
        }
        """;

    const string FragmentTemplate = """
        #version 330
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        in vec4 fragColor;
        in float fragFog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
            finalColor = vec4(mix(base.rgb, fogColor, clamp(fragFog, 0.0, 1.0)), base.a);
        }
        """;

    /// <summary>The scene's vertex shader, lit by the sun or not, passing texture coordinates or not.</summary>
    public static string Vertex(bool lit, bool textured) => Define(Define(VertexTemplate, "LIT", lit), "TEXTURED", textured);

    /// <summary>The scene's fragment shader, sampling the material's texture or only its colours.</summary>
    public static string Fragment(bool textured) => Define(FragmentTemplate, "TEXTURED", textured);

    static string Define(string source, string name, bool on) => on ? source.Replace("#version 330", $"#version 330\n#define {name}") : source;

    /// <summary>Draws a texture through a circle: the round minimap, round buttons.</summary>
    public const string RoundMaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            // Soft across one pixel at the rim, whatever the circle's size.
            float r = length(fragTexCoord - vec2(0.5));
            float edge = clamp((0.5 - r) / max(fwidth(r), 1e-5) + 0.5, 0.0, 1.0);
            // Premultiplied, as the interface blends.
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = c * edge;
        }
        """;
}

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// GLSL 330 for meshes: texture × colour × vertex colour, wrapped diffuse and a Blinn-Phong highlight, or unlit.
/// Work that is the same for every pixel of a draw is done on the CPU or per vertex, because on a software
/// renderer the fragment stage is most of the frame.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        uniform vec3 toLight;
        uniform vec3 viewPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragHalfway;
        out vec4 fragColor;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Interpolated unnormalised and normalised per pixel: the usual halfway-vector shortcut.
            fragHalfway = toLight + normalize(viewPosition - position);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment stage; the untextured form skips the texture fetch, a large share of a software renderer's pixel cost.</summary>
    public static string Fragment(bool textured) => (textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n") + FragmentBody;

    private const string FragmentBody = """
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragHalfway;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float shininess;
        uniform float specular;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            float facing = dot(n, toLight);
            // Wrapped diffuse keeps the shadow side readable instead of black.
            float wrap = facing * 0.5 + 0.5;
            vec3 shaded = base.rgb * (ambientColor + lightColor * wrap * wrap);
            float highlight = pow(max(dot(n, normalize(fragHalfway)), 0.0), shininess) * specular * step(0.0, facing);
            shaded += lightColor * highlight;
            finalColor = vec4(mix(base.rgb, shaded, lit), base.a);
        }
        """;
}

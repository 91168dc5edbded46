namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>GLSL 330 for meshes: texture × colour × vertex colour, wrapped diffuse, Blinn-Phong highlight, or unlit.</summary>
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float glossiness;
        uniform int lit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (lit == 0) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            vec3 l = -normalize(lightDirection);
            // Wrapped diffuse keeps the shadow side readable instead of black.
            float wrap = dot(n, l) * 0.5 + 0.5;
            vec3 color = base.rgb * (ambientColor + lightColor * wrap * wrap);
            if (glossiness > 0.0 && dot(n, l) > 0.0)
            {
                vec3 v = normalize(viewPosition - fragPosition);
                vec3 h = normalize(l + v);
                float highlight = pow(max(dot(n, h), 0.0), mix(8.0, 128.0, clamp(glossiness, 0.0, 1.0)));
                color += lightColor * highlight * glossiness;
            }
            finalColor = vec4(color, base.a);
        }
        """;
}

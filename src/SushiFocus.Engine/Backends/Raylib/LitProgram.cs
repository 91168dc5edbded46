/*
 * Compiles the mesh shader with or without its texture fetch and feeds it uniforms. SetFrame sends
 * light and camera values on every call, while SetMaterial compares with the last material sent
 * and skips what is unchanged. Both write to this program only, so each form in use needs its own
 * calls before it draws.
 */
using System.Numerics;
using Raylib_cs;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// One compiled form of the mesh shader with its uniform locations. It remembers what it was sent last,
/// because a program keeps its uniforms between draws and frames: only values that changed are uploaded.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int toLight, lightColor, ambientColor, viewPosition, shininess, specular, lit, uvOffset, uvScale;
    /// <summary>
    /// Null until the first SetMaterial, which makes each comparison there differ and so uploads
    /// every material value once.
    /// </summary>
    private MaterialUniforms? sent;

    public LitProgram(bool textured)
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(textured));
        // A uniform the GLSL compiler dropped as unused gets location -1, and setting it does
        // nothing.
        toLight = GetShaderLocation(Shader, "toLight");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        viewPosition = GetShaderLocation(Shader, "viewPosition");
        shininess = GetShaderLocation(Shader, "shininess");
        specular = GetShaderLocation(Shader, "specular");
        lit = GetShaderLocation(Shader, "lit");
        uvOffset = GetShaderLocation(Shader, "uvOffset");
        uvScale = GetShaderLocation(Shader, "uvScale");
    }

    public Shader Shader { get; }

    public void SetFrame(FrameDrawData frame)
    {
        // The shader wants a unit vector towards the light, hence the negation. A zero direction
        // would normalise to NaN.
        SetVector3(toLight, -Vector3.Normalize(frame.LightDirection));
        SetVector3(lightColor, new Vector3(frame.LightColor.R, frame.LightColor.G, frame.LightColor.B));
        SetVector3(ambientColor, new Vector3(frame.AmbientColor.R, frame.AmbientColor.G, frame.AmbientColor.B));
        SetVector3(viewPosition, frame.CameraPosition);
    }

    public void SetMaterial(Rendering.Material m)
    {
        // Negative glossiness becomes 0 before the comparison, so -1 and 0 count as the same
        // value.
        var uniforms = new MaterialUniforms(m.Lit ? 1f : 0f, Math.Max(0f, m.Glossiness), m.MainTextureOffset, m.MainTextureScale);
        if (sent == uniforms) return;
        if (sent?.Lit != uniforms.Lit) SetShaderValue(Shader, lit, uniforms.Lit, ShaderUniformDataType.Float);
        // Only the exponent is clamped: glossiness 0.5 sends shininess 68 and specular 0.5, while
        // 2 sends 128 and 2.
        if (sent?.Glossiness != uniforms.Glossiness)
        {
            // A sharper and brighter highlight the glossier the material; 0 turns it off.
            SetShaderValue(Shader, shininess, float.Lerp(8f, 128f, Math.Clamp(uniforms.Glossiness, 0f, 1f)), ShaderUniformDataType.Float);
            SetShaderValue(Shader, specular, uniforms.Glossiness, ShaderUniformDataType.Float);
        }
        if (sent?.UvOffset != uniforms.UvOffset) SetShaderValue(Shader, uvOffset, uniforms.UvOffset, ShaderUniformDataType.Vec2);
        if (sent?.UvScale != uniforms.UvScale) SetShaderValue(Shader, uvScale, uniforms.UvScale, ShaderUniformDataType.Vec2);
        // Stored only after the comparisons above, which need the previous values.
        sent = uniforms;
    }

    public void Dispose() => UnloadShader(Shader);

    private void SetVector3(int location, Vector3 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Record equality compares all four values, which lets SetMaterial return early on a repeated
    /// material.
    /// </summary>
    private readonly record struct MaterialUniforms(float Lit, float Glossiness, Vector2 UvOffset, Vector2 UvScale);
}

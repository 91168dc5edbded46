using System.Numerics;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.Rendering;

/// <summary>How a mesh is shaded: a colour, an optional texture with offset and scale, lit or unlit.</summary>
public sealed class Material
{
    public Material(string name) => Name = name;

    public string Name { get; }

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Added to texture coordinates; animating it scrolls the texture.</summary>
    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Lit materials take the directional light; unlit ones show their colour as is.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Shininess of the specular highlight; 0 turns it off.</summary>
    public float Glossiness { get; set; } = 0.2f;

    /// <summary>Blends with what is behind it: a colour or a texture with any transparency.</summary>
    public bool IsSeeThrough => Color.A < 1f || MainTexture is { IsOpaque: false };

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Color = Color,
        MainTexture = MainTexture,
        MainTextureOffset = MainTextureOffset,
        MainTextureScale = MainTextureScale,
        Lit = Lit,
        Glossiness = Glossiness,
    };
}

using System.Text.Json.Serialization;

namespace SushiFocus.Engine.Assets;

/// <summary>
/// A material file "&lt;path&gt;.mat.json", every member optional:
/// {"color":"#RRGGBB" or "#RRGGBBAA", "texture":"Textures/belt", "lit":true, "glossiness":0.2,
///  "textureScale":[1,1], "textureOffset":[0,0]}. The texture is a resource path like any other.
/// </summary>
internal sealed class MaterialFile
{
    public const string Extension = ".mat.json";

    [JsonPropertyName("color")]
    public string? Color { get; set; }

    [JsonPropertyName("texture")]
    public string? Texture { get; set; }

    [JsonPropertyName("lit")]
    public bool? Lit { get; set; }

    [JsonPropertyName("glossiness")]
    public float? Glossiness { get; set; }

    [JsonPropertyName("textureScale")]
    public float[]? TextureScale { get; set; }

    [JsonPropertyName("textureOffset")]
    public float[]? TextureOffset { get; set; }
}

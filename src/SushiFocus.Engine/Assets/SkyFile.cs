using System.Text.Json.Serialization;

namespace SushiFocus.Engine.Assets;

/// <summary>
/// A sky file "&lt;path&gt;.sky.json", every member optional (missing ones keep the sky's defaults):
/// {"zenith":"#5A9BF2", "horizon":"#CCE6FF", "ground":"#736B66", "sun":"#FFF2CC" (alpha 00 hides it),
///  "sunPosition":[0.8,0.15] (fractions of the screen width and height), "ambient":"#66666F"}.
/// </summary>
internal sealed class SkyFile
{
    public const string Extension = ".sky.json";

    [JsonPropertyName("zenith")]
    public string? Zenith { get; set; }

    [JsonPropertyName("horizon")]
    public string? Horizon { get; set; }

    [JsonPropertyName("ground")]
    public string? Ground { get; set; }

    [JsonPropertyName("sun")]
    public string? Sun { get; set; }

    [JsonPropertyName("sunPosition")]
    public float[]? SunPosition { get; set; }

    [JsonPropertyName("ambient")]
    public string? Ambient { get; set; }
}

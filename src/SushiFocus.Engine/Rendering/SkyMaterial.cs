using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.Rendering;

/// <summary>A procedural sky: a vertical gradient from zenith through horizon to ground, with an optional sun or moon disc.</summary>
public sealed class SkyMaterial
{
    public SkyMaterial(string name) => Name = name;

    public string Name { get; }
    public Color Zenith { get; set; } = new(0.35f, 0.6f, 0.95f);
    public Color Horizon { get; set; } = new(0.8f, 0.9f, 1f);
    public Color Ground { get; set; } = new(0.45f, 0.42f, 0.4f);

    /// <summary>Colour of the sun or moon disc; alpha 0 hides it.</summary>
    public Color SunColor { get; set; } = Color.Clear;

    /// <summary>Screen position of the disc as fractions of the width and height.</summary>
    public System.Numerics.Vector2 SunPosition { get; set; } = new(0.8f, 0.15f);

    /// <summary>Ambient light that the sky gives lit materials.</summary>
    public Color Ambient { get; set; } = new(0.4f, 0.4f, 0.45f);
}

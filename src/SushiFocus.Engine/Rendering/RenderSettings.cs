using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.Rendering;

/// <summary>Scene-wide rendering settings: the sky material and the ambient light used when no sky is set.</summary>
public static class RenderSettings
{
    public static SkyMaterial? Sky
    {
        get => Hosting.GameHost.Current.Sky;
        set => Hosting.GameHost.Current.Sky = value;
    }

    public static Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
}

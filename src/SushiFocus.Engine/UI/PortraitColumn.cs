using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.UI;

/// <summary>
/// The portrait column every screen and ad is laid out in: the whole window when it is 9:16 or taller,
/// else a centred 9:16 column at full height (the 3D scene still fills the sides).
/// </summary>
public static class PortraitColumn
{
    public const float Aspect = 9f / 16f;

    /// <summary>The column of the running host's window, in screen pixels.</summary>
    public static RectF Current
    {
        get
        {
            var host = GameHost.CurrentOrNull;
            return host is null ? new RectF(0, 0, 1080, 1920) : For(host.ScreenWidth, host.ScreenHeight);
        }
    }

    /// <summary>The column of a window of the given size.</summary>
    public static RectF For(float screenWidth, float screenHeight)
    {
        var w = Math.Max(1f, screenWidth);
        var h = Math.Max(1f, screenHeight);
        if (w / h <= Aspect) return new RectF(0, 0, w, h);
        var width = MathF.Round(h * Aspect);
        return new RectF(MathF.Round((w - width) / 2f), 0, width, h);
    }
}

using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Services;

public static partial class Util
{
    private const float PortraitRatio = 0.5625f;
    private const float ShrinkFromPortraitToTablet = 0.15f;
    private const float PortraitToTabletRatioSpan = -0.1875f;
    private const float TabletScale = 0.85f;

    /// <summary>The layout scale of the portrait column the screens are laid out in (see <see cref="GetTabletCanvasScale(float)"/>).</summary>
    public static Vector3 GetTabletCanvasScale() => GetTabletCanvasScale(ScreenRatio());

    /// <summary>1 up to 9:16, falling linearly to 0.85 at 3:4 and staying there for wider shapes.</summary>
    public static Vector3 GetTabletCanvasScale(float ratio)
    {
        if (ratio <= PortraitRatio) return Vector3.One;
        var scale = 1f + ShrinkFromPortraitToTablet * (ratio - PortraitRatio) / PortraitToTabletRatioSpan;
        return new Vector3(MathF.Max(scale, TabletScale));
    }

    // The ratio is rounded to 32 bits before the 64-bit comparison, so exactly 7:10 falls just short.
    public static bool IsIphoneX() => (double)ScreenRatio() <= 0.47;

    public static bool IsIPad() => (double)ScreenRatio() >= 0.7;

    public static bool IsIOS() => Application.IsIos;

    public static bool IsAndroid() => Application.IsAndroid;

    /// <summary>Always false: there is no editor run, so ad and reward calls are never skipped for one.</summary>
    public static bool IsEditor() => false;

    public static bool IsNetworkConnection() => Application.InternetReachability != NetworkReachability.NotReachable;

    // Screens are laid out in the portrait column, so its shape, not the window's, decides the device checks.
    private static float ScreenRatio()
    {
        var host = GameHost.Current;
        if (host.ScreenHeight <= 0)
        {
            Log.Warning($"Screen height is {host.ScreenHeight}; treating the screen as 9:16.");
            return PortraitRatio;
        }
        var column = PortraitColumn.Current;
        return column.Width / column.Height;
    }
}

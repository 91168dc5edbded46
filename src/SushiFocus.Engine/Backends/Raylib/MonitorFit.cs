using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Window sizes that fit the monitor: a portrait 9:16 window about 90 % of its height, never larger than it.</summary>
public static class MonitorFit
{
    public const float MonitorShare = 0.9f;
    public const int Smallest = 64;

    /// <summary>A 9:16 size <see cref="MonitorShare"/> of the monitor's height, narrowed to fit its width.</summary>
    public static (int Width, int Height) FitMonitor(int monitorWidth, int monitorHeight)
    {
        var height = (int)MathF.Round(monitorHeight * MonitorShare);
        var width = (int)MathF.Round(height * 9f / 16f);
        var widest = (int)MathF.Round(monitorWidth * MonitorShare);
        if (width > widest)
        {
            width = widest;
            height = (int)MathF.Round(width * 16f / 9f);
        }
        return (Math.Max(Smallest, width), Math.Max(Smallest, height));
    }

    /// <summary>A remembered size kept inside the monitor, keeping its shape.</summary>
    public static (int Width, int Height) KeepOnMonitor((int Width, int Height) size, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return size;
        var shrink = Math.Min(1f, Math.Min(monitorWidth * MonitorShare / size.Width, monitorHeight * MonitorShare / size.Height));
        return shrink >= 1f ? size : (Math.Max(Smallest, (int)(size.Width * shrink)), Math.Max(Smallest, (int)(size.Height * shrink)));
    }

    /// <summary>Resizes the open window to fit its monitor (a remembered size kept on it, else <see cref="FitMonitor"/>) and centres it there.</summary>
    public static void FitOpenWindow((int Width, int Height)? remembered)
    {
        var monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var (width, height) = remembered is { } r ? KeepOnMonitor(r, monitorWidth, monitorHeight) : FitMonitor(monitorWidth, monitorHeight);
        if (width != GetScreenWidth() || height != GetScreenHeight()) SetWindowSize(width, height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }
}

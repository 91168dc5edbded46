using System.Numerics;
using StbImageSharp;

namespace SushiFocus.Window.Tests;

/// <summary>Reads an RGBA screenshot: single pixels and the box around the bright ones in a region.</summary>
public static class Pixels
{
    public static (byte R, byte G, byte B) At(ImageResult image, Vector2 point)
    {
        var x = Math.Clamp((int)point.X, 0, image.Width - 1);
        var y = Math.Clamp((int)point.Y, 0, image.Height - 1);
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Bounds of pixels brighter than the threshold inside the region, and how many there are.</summary>
    public static (int Count, int Left, int Top, int Right, int Bottom) Bright(ImageResult image, int x0, int y0, int x1, int y1, int threshold = 100)
    {
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                var i = (y * image.Width + x) * 4;
                if (Math.Max(image.Data[i], Math.Max(image.Data[i + 1], image.Data[i + 2])) <= threshold) continue;
                count++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return (count, left, top, right, bottom);
    }
}

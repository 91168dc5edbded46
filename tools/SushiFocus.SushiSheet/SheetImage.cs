using StbImageSharp;
using StbImageWriteSharp;

namespace SushiFocus.SushiSheet;

/// <summary>Square cut-outs of screenshots, kept at their own pixel size and laid in rows on one white sheet.</summary>
internal sealed class SheetImage
{
    private const int Gap = 6;
    private readonly List<List<Tile>> rows = [];

    public sealed record Tile(int Size, byte[] Rgb);

    /// <summary>The square of half-width <paramref name="half"/> round a pixel; outside the shot it stays white.</summary>
    public static Tile Cut(string png, int cx, int cy, int half)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), StbImageSharp.ColorComponents.RedGreenBlue);
        var size = 2 * half;
        var rgb = new byte[size * size * 3];
        Array.Fill(rgb, (byte)255);
        for (var y = 0; y < size; y++)
        {
            var sy = cy - half + y;
            if (sy < 0 || sy >= image.Height) continue;
            for (var x = 0; x < size; x++)
            {
                var sx = cx - half + x;
                if (sx < 0 || sx >= image.Width) continue;
                image.Data.AsSpan((sy * image.Width + sx) * 3, 3).CopyTo(rgb.AsSpan((y * size + x) * 3));
            }
        }
        return new Tile(size, rgb);
    }

    public void AddRow(List<Tile> row) => rows.Add(row);

    public void Save(string path)
    {
        var width = rows.Max(r => r.Sum(t => t.Size + Gap)) + Gap;
        var height = rows.Sum(r => r.Max(t => t.Size) + Gap) + Gap;
        var pixels = new byte[width * height * 3];
        Array.Fill(pixels, (byte)255);
        var top = Gap;
        foreach (var row in rows)
        {
            var rowHeight = row.Max(t => t.Size);
            var left = Gap;
            foreach (var tile in row)
            {
                // Small tiles sit on the row's baseline, as they would on the counter.
                var y0 = top + rowHeight - tile.Size;
                for (var y = 0; y < tile.Size; y++) tile.Rgb.AsSpan(y * tile.Size * 3, tile.Size * 3).CopyTo(pixels.AsSpan(((y0 + y) * width + left) * 3));
                left += tile.Size + Gap;
            }
            top += rowHeight + Gap;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
    }
}

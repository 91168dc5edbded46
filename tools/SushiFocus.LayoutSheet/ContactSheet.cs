/*
 * Collects screenshots as shrunken RGB tiles and joins them into one PNG. Add keeps just the
 * reduced bytes, so the caller may overwrite or delete the screenshot afterwards. Save places
 * tiles in the order they were added, left to right and then down.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace SushiFocus.LayoutSheet;

/// <summary>Screenshots shrunk by a whole factor (box filter) and laid in rows on one white sheet.</summary>
internal sealed class ContactSheet(int width, int height, int columns, int shrink)
{
    private const int Gap = 8;
    private readonly List<byte[]> tiles = [];
    /// <summary>
    /// Whole division drops a remainder: 540 / 3 gives 180, while 100 / 3 gives 33 and leaves out
    /// the last source column.
    /// </summary>
    private readonly int tileWidth = width / shrink;
    private readonly int tileHeight = height / shrink;

    public int Count => tiles.Count;

    public void Add(string name, string png)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), StbImageSharp.ColorComponents.RedGreenBlue);
        // The index arithmetic below relies on this exact size.
        if (image.Width != width || image.Height != height) throw new InvalidDataException($"{name}: {image.Width}x{image.Height}, not {width}x{height}");
        var tile = new byte[tileWidth * tileHeight * 3];
        for (var y = 0; y < tileHeight; y++)
        {
            for (var x = 0; x < tileWidth; x++)
            {
                for (var c = 0; c < 3; c++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < shrink; dy++)
                    {
                        // With shrink 3, tile pixel (1, 0) averages source columns 3 to 5 of rows
                        // 0 to 2.
                        for (var dx = 0; dx < shrink; dx++) sum += image.Data[((y * shrink + dy) * width + x * shrink + dx) * 3 + c];
                    }
                    tile[(y * tileWidth + x) * 3 + c] = (byte)(sum / (shrink * shrink));
                }
            }
        }
        tiles.Add(tile);
    }

    public void Save(string path)
    {
        // Rounds up, so 13 tiles in 6 columns take (13 + 5) / 6 = 3 rows.
        var rows = (tiles.Count + columns - 1) / columns;
        var sheetWidth = columns * (tileWidth + Gap) + Gap;
        var sheetHeight = rows * (tileHeight + Gap) + Gap;
        var pixels = new byte[sheetWidth * sheetHeight * 3];
        Array.Fill(pixels, (byte)255);
        for (var i = 0; i < tiles.Count; i++)
        {
            // Tile 7 of a six-column sheet falls in column 1, row 1; at 180 pixels wide its left
            // edge is 8 + 188 = 196.
            var left = Gap + i % columns * (tileWidth + Gap);
            var top = Gap + i / columns * (tileHeight + Gap);
            for (var y = 0; y < tileHeight; y++) tiles[i].AsSpan(y * tileWidth * 3, tileWidth * 3).CopyTo(pixels.AsSpan(((top + y) * sheetWidth + left) * 3));
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(pixels, sheetWidth, sheetHeight, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
    }
}

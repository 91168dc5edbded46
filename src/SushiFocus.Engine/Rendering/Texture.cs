namespace SushiFocus.Engine.Rendering;

/// <summary>An RGBA8 image in CPU memory, rows from the top; backends upload it once per <see cref="Version"/>.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Texture '{name}' has size {width}x{height}.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Texture '{name}': {rgba.Length} bytes for {width}x{height} RGBA.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Repeat makes scrolled texture coordinates wrap around (a moving belt).</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Smooth sampling; off gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>True when every pixel is fully opaque; looked at again only after <see cref="MarkChanged"/>.</summary>
    public bool IsOpaque
    {
        get
        {
            if (opaqueVersion != Version)
            {
                opaque = true;
                for (var i = 3; i < Pixels.Length && opaque; i += 4) opaque = Pixels[i] == 255;
                opaqueVersion = Version;
            }
            return opaque;
        }
    }

    private bool opaque;
    private int opaqueVersion = -1;

    public void MarkChanged() => Version++;

    /// <summary>A texture of one colour, handy as a placeholder.</summary>
    public static Texture Solid(string name, Mathematics.Color color, int size = 4)
    {
        var px = new byte[size * size * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(Math.Clamp(color.R, 0, 1) * 255);
            px[i + 1] = (byte)(Math.Clamp(color.G, 0, 1) * 255);
            px[i + 2] = (byte)(Math.Clamp(color.B, 0, 1) * 255);
            px[i + 3] = (byte)(Math.Clamp(color.A, 0, 1) * 255);
        }
        return new Texture(name, size, size, px);
    }
}

using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.ImageGen;

/// <summary>
/// A square RGBA canvas painted with shapes given as signed distances (negative inside, in pixels);
/// edges get one pixel of coverage ramp, so the shapes come out smooth without any sampling noise.
/// </summary>
public sealed class Canvas(int size)
{
    private readonly float[] rgba = new float[size * size * 4];

    public int Size => size;

    /// <summary>Paints <paramref name="color"/> over whatever is there, weighted by how far inside each pixel is.</summary>
    public void Fill(Func<float, float, float> distance, Color color)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f) * color.A;
                if (coverage <= 0f) continue;
                Blend((y * size + x) * 4, color, coverage);
            }
        }
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)MathF.Round(Math.Clamp(rgba[i], 0f, 1f) * 255f);
        return new Texture(name, size, size, bytes);
    }

    // Straight (not premultiplied) alpha, source over destination.
    private void Blend(int i, Color color, float a)
    {
        var below = rgba[i + 3] * (1f - a);
        var outA = a + below;
        rgba[i] = (color.R * a + rgba[i] * below) / outA;
        rgba[i + 1] = (color.G * a + rgba[i + 1] * below) / outA;
        rgba[i + 2] = (color.B * a + rgba[i + 2] * below) / outA;
        rgba[i + 3] = outA;
    }
}

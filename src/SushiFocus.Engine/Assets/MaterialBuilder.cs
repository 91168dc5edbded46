/*
 * Copies the members present in a parsed material or sky file onto a new engine object; a null
 * member is skipped, so the object's own default stays. Both Build overloads pass colours through
 * ParseColor and number pairs through ParsePair, whose FormatException names the JSON member at
 * fault. ResourceStore.LoadJson catches that exception, logs it with the file name and returns
 * null, so a half-filled object never reaches a caller.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.Assets;

/// <summary>Turns parsed material and sky files into engine objects; a bad value is a <see cref="FormatException"/>.</summary>
internal static class MaterialBuilder
{
    /// <summary>
    /// A null from loadTexture leaves MainTexture null and the material is still returned.
    /// </summary>
    public static Material Build(string name, MaterialFile file, Func<string, Texture?> loadTexture)
    {
        var material = new Material(name);
        if (file.Color is { } color) material.Color = ParseColor("color", color);
        if (file.Lit is { } lit) material.Lit = lit;
        if (file.Glossiness is { } glossiness) material.Glossiness = glossiness;
        if (file.TextureScale is { } scale) material.MainTextureScale = ParsePair("textureScale", scale);
        if (file.TextureOffset is { } offset) material.MainTextureOffset = ParsePair("textureOffset", offset);
        if (file.Texture is { } texture) material.MainTexture = loadTexture(texture);
        return material;
    }

    public static SkyMaterial Build(string name, SkyFile file)
    {
        var sky = new SkyMaterial(name);
        if (file.Zenith is { } zenith) sky.Zenith = ParseColor("zenith", zenith);
        if (file.Horizon is { } horizon) sky.Horizon = ParseColor("horizon", horizon);
        if (file.Ground is { } ground) sky.Ground = ParseColor("ground", ground);
        if (file.Sun is { } sun) sky.SunColor = ParseColor("sun", sun);
        if (file.SunPosition is { } position) sky.SunPosition = ParsePair("sunPosition", position);
        if (file.Ambient is { } ambient) sky.Ambient = ParseColor("ambient", ambient);
        return sky;
    }

    private static Color ParseColor(string member, string text)
    {
        // Checked before Color.FromHex, so text without '#' is refused whatever that method
        // accepts.
        if (!text.StartsWith('#')) throw new FormatException($"'{member}' is '{text}', not #RRGGBB or #RRGGBBAA");
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException)
        {
            // Thrown anew because FromHex is not told which member it parses.
            throw new FormatException($"'{member}' is '{text}', not #RRGGBB or #RRGGBBAA");
        }
    }

    private static Vector2 ParsePair(string member, float[] values)
    {
        // The length is tested first so both indexes exist: [1] and [1,2,3] fail here.
        if (values.Length != 2 || !float.IsFinite(values[0]) || !float.IsFinite(values[1]))
            throw new FormatException($"'{member}' must be two finite numbers");
        return new Vector2(values[0], values[1]);
    }
}

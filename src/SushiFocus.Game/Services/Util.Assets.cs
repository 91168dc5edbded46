using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Game.Services;

public static partial class Util
{
    public const string SkyboxFolder = "Skybox/";

    /// <summary>The texture at the resource path, drawn whole; null (logged) when there is none.</summary>
    public static Texture? CreateSprite(string filePath)
    {
        var texture = Resources.LoadTexture(filePath);
        if (texture is null) Log.Error(filePath + "のパスにTexture2Dに変換できるファイルは見つかりません");
        return texture;
    }

    /// <summary>Sets the sky for the local hour: Day from 5 to 14, Evening from 15 to 19, Night otherwise.</summary>
    public static void TimeChangeSkybox()
    {
        // The load is not checked: a missing sky leaves the scene without one.
        RenderSettings.Sky = Resources.LoadSkyMaterial(SkyboxFolder + SkyNameForHour(Application.LocalNow.Hour));
    }

    private static string SkyNameForHour(int hour) => hour switch
    {
        >= 5 and <= 14 => "Day",
        >= 15 and <= 19 => "Evening",
        _ => "Night",
    };
}

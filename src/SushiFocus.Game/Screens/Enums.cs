namespace SushiFocus.Game.Screens;

/// <summary>Small enumerations shared by the screens.</summary>
public static class Enums
{
    /// <summary>The dialogs the dialog screen can show.</summary>
    public enum DialogType
    {
        NetWorkErrorRetry = 0,
        NetWorkErrorOk = 1,
        GameCenterError = 2,
        AppUpdate = 3,
        Continue = 4,
        Tracking1 = 5,
        Tracking2 = 6,
    }
}

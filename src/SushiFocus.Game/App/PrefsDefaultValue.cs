namespace SushiFocus.Game.App;

/// <summary>The values read for saved keys that are absent and whose default is not the store's own.</summary>
public static class PrefsDefaultValue
{
    public const bool IsMute = false;
    public const int StageNumber = 1;
    public const int MovieAdCount = 0;
    public const string BeforeClearDay = "";
}

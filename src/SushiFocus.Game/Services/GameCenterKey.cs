namespace SushiFocus.Game.Services;

/// <summary>Suffixes of the leaderboard and achievement ids; a full id is the bundle-id part followed by one of them.</summary>
public static class GameCenterKey
{
    public const string FirstClear = "_1stclear";
    public const string TwoDaysClear = "_2daysclear";
    public const string ThreeDaysClear = "_3daysclear";
    public const string FourDaysClear = "_4daysclear";
    public const string FiveDaysClear = "_5daysclear";
    public const string SixDaysClear = "_6daysclear";
    public const string SevenDaysClear = "_7daysclear";
    public const string Ranking = "_ranking";
}

namespace SushiFocus.Game.Services;

/// <summary>
/// Leaderboard and achievement facade. The player services exist only on iOS; on this (Android) build
/// every operation does nothing, no callback is ever called and nobody is signed in.
/// </summary>
public static class IosRankingManager
{
    // Nothing on this build signs in.
    private static readonly bool isLogin = false;

    public static void Auth(Action<bool>? callBack = null) { }

    public static bool IsLogin() => isLogin;

    public static void ShowBoard() { }

    public static void ReportScore(long score, string id, Action<bool>? callBack = null) { }

    public static void GetRanking() { }

    public static void ReportAchievement(string key, float percent, Action<bool>? callBack = null) { }

    public static void ResetAchievement() { }
}

namespace SushiFocus.Game.Ads.Networks;

/// <summary>The MAX error codes the game tells apart; any other code is simply an int.</summary>
public static class MaxErrorCode
{
    public const int NoFill = 204;
    public const int Unspecified = -1;
    public const int FullscreenAdAlreadyShowing = -23;
    public const int FullscreenAdNotReady = -24;
    public const int NetworkError = -1000;
    public const int NetworkTimeout = -1001;
    public const int NoNetwork = -1009;
    public const int AdDisplayFailed = -4205;
    public const int AdLoadFailed = -5001;
}

/*
 * Requests interstitial and reward video ads from MAX or FIVE, and handles the FIVE callbacks for
 * banners and rectangles too. A GlobalParams flag for each format picks the network. FIVE
 * callbacks carry only the ad, so its slot id is matched against the configured ids to find the
 * format, which decides the recovery: a network error schedules a retry, while another error can
 * set the flag to MAX and request again. A flag has to be set before the new request, because the
 * request methods read it. Closing an interstitial runs the pending portal action once and asks
 * for the next ad.
 */
using R3;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Ads;

public sealed partial class AdManager
{
    /// <summary>Loads an interstitial on the network its flag names; FIVE takes the next slot of its list.</summary>
    public void RequestInterstitial()
    {
        if (GlobalParams.IsShowInterstitialMax)
        {
            Max?.LoadInterstitial(FBConfigUtility.GetValueString(FBConfigKey.MaxInterstitialId));
            return;
        }
        // The editor check comes after the MAX branch, so MAX still loads in the editor and only
        // FIVE is skipped.
        if (Util.IsEditor()) return;
        // The slot position advances on each call, even when Five is null and no ad gets created.
        var slotId = NextSlotId(FBConfigKey.FiveInterstitialAd, ref currentFiveInterstitialIdIndex);
        fiveInterstitialAd = Five?.CreateInterstitialAd(slotId);
        if (fiveInterstitialAd is not null) Listen(fiveInterstitialAd);
    }

    /// <summary>
    /// Unlike interstitials, FIVE video has a single configured slot, so a repeated request uses
    /// the same id.
    /// </summary>
    public void RequestMovieAd()
    {
        if (GlobalParams.IsShowMovieAdMax)
        {
            Max?.LoadRewardedAd(FBConfigUtility.GetValueString(FBConfigKey.MaxMovieId));
            return;
        }
        if (Util.IsEditor()) return;
        fiveMovieAd = Five?.CreateVideoRewardAd(FBConfigUtility.GetValueString(FBConfigKey.FiveMovieAd));
        if (fiveMovieAd is not null) Listen(fiveMovieAd);
    }

    /// <summary>The name the game gives a FIVE error code; FIVE's no-fill and unnamed codes are "OtherError".</summary>
    public static string GetFiveErrorName(FiveErrorCode errorCode) => errorCode switch
    {
        FiveErrorCode.NetworkError => "NetworkError",
        FiveErrorCode.NoAd => "NoAd",
        FiveErrorCode.BadAppId => "BadAppId",
        FiveErrorCode.StorageError => "StorageError",
        FiveErrorCode.InternalError => "InternalError",
        FiveErrorCode.InvalidState => "InvalidState",
        FiveErrorCode.BadSlotId => "BadSlotId",
        FiveErrorCode.Suppressed => "Suppressed",
        FiveErrorCode.PlayerError => "PlayerError",
        _ => "OtherError",
    };

    /// <summary>
    /// Nothing to do on load: the banner and rectangle show methods check IsLoaded themselves when
    /// called.
    /// </summary>
    public void OnFiveAdLoad(IFiveAd ad) { }

    public void OnFiveAdLoadError(IFiveAd ad, FiveErrorCode errorCode)
    {
        var name = GetFiveErrorName(errorCode);
        var format = FiveFormatOf(ad.SlotId);
        switch (format)
        {
            case AdFormat.Banner:
            case AdFormat.Rectangle:
                HandlePlacementError(format, errorCode);
                break;
            case AdFormat.Movie:
                Log.Warning($"OnFiveAdError: MovieAd  errorCode = {errorCode}");
                RetryOrSwitch(AdFormat.Movie, errorCode, requestRewardVideo, () => GlobalParams.IsShowMovieAdMax, () => GlobalParams.IsShowMovieAdMax = true);
                break;
            case AdFormat.Interstitial:
                Log.Warning($"OnFiveAdError: Interstitial  errorCode = {errorCode}");
                // Set again on each interstitial load error, so a later error with another code
                // turns it back to false.
                IsInterstitialAdStockError = errorCode == FiveErrorCode.NoAd;
                RetryOrSwitch(AdFormat.Interstitial, errorCode, requestInterstitial, () => GlobalParams.IsShowInterstitialMax, () => GlobalParams.IsShowInterstitialMax = true);
                break;
        }
        // A banner failing with NoAd sends "LAP_Banner_NoAd"; a slot that matches no format has an
        // empty prefix and sends the bare name.
        SendLogEvent(EventPrefix(format) + name);
    }

    /// <summary>Banner and rectangle view errors are handled like load errors; any other ad only sends the bare name.</summary>
    public void OnFiveAdViewError(IFiveAd ad, FiveErrorCode errorCode)
    {
        var format = FiveFormatOf(ad.SlotId);
        if (format is AdFormat.Banner or AdFormat.Rectangle)
        {
            HandlePlacementError(format, errorCode);
            SendLogEvent(EventPrefix(format) + GetFiveErrorName(errorCode));
        }
        else SendLogEvent(GetFiveErrorName(errorCode));
    }

    public void OnFiveAdClick(IFiveAd ad) { }

    /// <summary>A closed FIVE video pays out whether or not it was watched through; a closed interstitial hands over to the portal.</summary>
    public void OnFiveAdClose(IFiveAd ad)
    {
        if (ad.SlotId == FBConfigUtility.GetValueString(FBConfigKey.FiveMovieAd))
        {
            // The next video is requested before the shown signal goes out. A closed banner or
            // rectangle matches neither branch and signals nothing.
            requestRewardVideo.OnNext(Unit.Default);
            shownRewardVideo.OnNext(Unit.Default);
            muteBgm.OnNext(Unit.Default);
        }
        else if (IsListedSlot(FBConfigKey.FiveInterstitialAd, ad.SlotId))
        {
            RunPortalHandOff();
            requestInterstitial.OnNext(Unit.Default);
            muteBgm.OnNext(Unit.Default);
        }
    }

    public void OnFiveAdStart(IFiveAd ad) { }

    public void OnFiveAdPause(IFiveAd ad) { }

    public void OnFiveAdResume(IFiveAd ad) { }

    public void OnFiveAdViewThrough(IFiveAd ad) { }

    public void OnFiveAdReplay(IFiveAd ad) { }

    public void OnFiveAdImpression(IFiveAd ad) { }

    private void OnInterstitialClosed()
    {
        muteBgm.OnNext(Unit.Default);
        RunPortalHandOff();
        requestInterstitial.OnNext(Unit.Default);
    }

    private void RunPortalHandOff()
    {
        // The field is cleared before the call, so the action runs once per assignment, and one
        // that it stores itself is kept for the next close.
        var action = openRakutenPortal;
        openRakutenPortal = null;
        action?.Invoke();
    }

    /// <summary>
    /// Calls the request methods directly, where the full-screen formats go through their subjects.
    /// </summary>
    private void HandlePlacementError(AdFormat format, FiveErrorCode errorCode)
    {
        if (format == AdFormat.Banner)
        {
            Log.Warning($"OnFiveAdError: Banner  errorCode = {errorCode}");
            // Once the flag is on MAX, other codes end here. RequestBanner also creates a FIVE
            // banner outside the editor, so without the flag test a failing slot would keep
            // requesting itself.
            if (errorCode == FiveErrorCode.NetworkError) RetryAfterReloadTime(AdFormat.Banner, RequestBanner);
            else if (!GlobalParams.IsShowBannerMax && HasMax)
            {
                GlobalParams.IsShowBannerMax = true;
                RequestBanner();
            }
            return;
        }
        Log.Warning($"OnFiveAdError: Rectangle  errorCode = {errorCode}");
        if (errorCode == FiveErrorCode.NetworkError) RetryAfterReloadTime(AdFormat.Rectangle, RequestRectangle);
        else if (!GlobalParams.IsShowRectangleMax && HasMax)
        {
            // Set first, since RequestRectangle chooses the network by this flag and
            // RequestMaxPopupRectangle returns at once while it is false.
            GlobalParams.IsShowRectangleMax = true;
            RequestRectangle();
            RequestMaxPopupRectangle();
        }
    }

    // Network errors retry on whatever network the flag names in 5 s; other codes move a FIVE format to MAX now,
    // unless there is no MAX to serve it either.
    private void RetryOrSwitch(AdFormat format, FiveErrorCode errorCode, Subject<Unit> request, Func<bool> isOnMax, Action moveToMax)
    {
        if (errorCode == FiveErrorCode.NetworkError)
        {
            // The signal is raised when the delay ends, so a request it triggers reads the flag as
            // it stands then.
            RetryAfterReloadTime(format, () => request.OnNext(Unit.Default));
            return;
        }
        if (isOnMax() || !HasMax) return;
        // For a video failing with NoAd while on FIVE, this sets IsShowMovieAdMax, so a
        // RequestMovieAd that follows the signal loads from MAX.
        moveToMax();
        request.OnNext(Unit.Default);
    }

    private static string EventPrefix(AdFormat format) => format switch
    {
        AdFormat.Banner => "LAP_Banner_",
        AdFormat.Rectangle => "LAP_Rectangle_",
        AdFormat.Movie => "LAP_Reward_",
        AdFormat.Interstitial => "LAP_Interstitial_",
        _ => "",
    };

    // Slot ids are matched against whole entries, so an empty or partial id never passes for another format's.
    private static AdFormat FiveFormatOf(string slotId)
    {
        // The first match wins: an id configured for both banner and interstitial counts as a
        // banner.
        if (slotId == FBConfigUtility.GetValueString(FBConfigKey.FiveBannerAd)) return AdFormat.Banner;
        if (IsListedSlot(FBConfigKey.FiveRectangleAd, slotId)) return AdFormat.Rectangle;
        if (slotId == FBConfigUtility.GetValueString(FBConfigKey.FiveMovieAd)) return AdFormat.Movie;
        if (IsListedSlot(FBConfigKey.FiveInterstitialAd, slotId)) return AdFormat.Interstitial;
        return AdFormat.None;
    }

    private static bool IsListedSlot(string listKey, string slotId) =>
        GetAdIds(FBConfigUtility.GetValueString(listKey)).Contains(slotId);
}

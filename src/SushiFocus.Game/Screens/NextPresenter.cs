using SushiFocus.Game.Content.Texts;
using System.Globalization;
using R3;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The screen between two stages: it counts the clear and reports the lifetime count, saves the stage
/// every tenth stage, plays interstitials and gates the way on behind a rewarded video at remote
/// cadences, then opens the next stage or, after the last stage of the run, the result.
/// </summary>
public sealed class NextPresenter : ScreenPresenter
{
    public const string NextTitleFormat = "NEXT {0}/{1}";
    public static string ResultTitle => GameText.Get("next.result.title");
    public static string ProgressSavedNote => GameText.Get("next.saved");
    public const string RankFormat = "RANK {0}";
    public static string NextCaption => GameText.Get("next.button");

    /// <summary>The next button's caption after the last stage of the run, where it leads to the result.</summary>
    public static string ResultCaption => GameText.Get("next.result.button");
    public const int SaveEveryStages = 10;

    /// <summary>Interstitials due but not ready, from which on the video gate closes.</summary>
    public const int InterstitialErrorLimit = 3;

    public const float VideoButtonLockSeconds = 5f;
    public const float TransitionSeconds = 0.5f;

    public Button nextMovieAdButton = null!;
    public Button nextButton = null!;
    public Text titleText = null!;

    /// <summary>The next button's caption: the next stage, or the result at the end of the run.</summary>
    public Text nextCaptionText = null!;
    public SelectPresenter selectPresenter = null!;
    public ResultPresenter resultPresenter = null!;

    /// <summary>Where a daily try ends instead of the result.</summary>
    public DailyCardPresenter dailyCard = null!;
    public Text rankingText = null!;
    public AdManager? adManager;

    /// <summary>The stage just cleared was the last of the run.</summary>
    public bool isResult;

    public int interstitialCount;
    public int interstitialErrorCount;

    protected override void Awake()
    {
        base.Awake();
        if (adManager is null) Log.Warning("The next screen has no ad manager; it shows no interstitials and never asks for a video.");
    }

    protected override void Start()
    {
        BindButton(nextButton, OnNext);
        BindButton(nextMovieAdButton, OnMovieAd);
    }

    public void Show()
    {
        Reveal();
        var totalStage = DailySession.StagesOr(FBConfigUtility.GetValueLong(FBConfigKey.TotalStage));
        isResult = GlobalParams.StageNumber >= totalStage;
        SendRanking();
        SetRanking();
        if (!Util.IsCamouflage()) CountInterstitial();
        var movieAdCount = Prefs.GetInt(PrefsKey.MovieAdCount, PrefsDefaultValue.MovieAdCount) + 1;
        Prefs.SetInt(PrefsKey.MovieAdCount, movieAdCount);
        SetVideoDue(IsVideoDue(movieAdCount));
        nextCaptionText.Value = isResult ? ResultCaption : NextCaption;
        titleText.Value = isResult
            ? ResultTitle
            : string.Format(CultureInfo.InvariantCulture, NextTitleFormat, GlobalParams.StageNumber + 1, totalStage);
    }

    /// <summary>Counts the clear into the lifetime count and reports the new count to the leaderboard; a daily try's clears are not reported.</summary>
    public void SendRanking()
    {
        var totalClearCount = PrefsUtility.IncrementCount(PrefsKey.TotalClearCount);
        if (DailySession.Current is not null) return;
        IosRankingManager.ReportScore(totalClearCount, Util.GetGameCenterBundleId() + GameCenterKey.Ranking);
    }

    /// <summary>Every tenth stage of a normal run saves the coming stage as the resume point and says so; else the rank, where there is one.</summary>
    public void SetRanking()
    {
        var rank = Prefs.GetInt(PrefsKey.GameCenterRank);
        var stage = GlobalParams.StageNumber;
        if (!isResult && stage % SaveEveryStages == 0 && DailySession.Current is null)
        {
            rankingText.Value = ProgressSavedNote;
            Prefs.SetInt(PrefsKey.StageNumber, stage + 1);
        }
        else if (rank >= 1 && Util.IsIOS())
        {
            rankingText.Value = string.Format(CultureInfo.InvariantCulture, RankFormat, rank);
        }
        else
        {
            rankingText.Value = "";
        }
    }

    /// <summary>The next stage, a fresh attempt; the saved stage moves only every tenth stage.</summary>
    public void TransitionSelect()
    {
        GlobalParams.StageNumber++;
        selectPresenter.Show(false, false);
        SceneObject.SetActive(false);
    }

    /// <summary>The result (a daily try's card) through the fade; without a network the player gets the error dialog and stays.</summary>
    public void TransitionResult()
    {
        if (!Util.IsNetworkConnection())
        {
            BasePresenter.Instance?.ShowDialog(Enums.DialogType.NetWorkErrorOk);
            adManager?.ShowBanner();
            return;
        }
        canvasGroup.Interactable = false;
        BasePresenter.Instance?.ShowTransitionImage(TransitionSeconds).OnComplete(() =>
        {
            if (DailySession.Current is { } daily) dailyCard.Show(daily.Finish());
            else resultPresenter.Show();
            SceneObject.SetActive(false);
        });
    }


    // A missing interstitial counts as an error only when the network had ads in stock; the count stays due.
    private void CountInterstitial()
    {
        if (adManager is null) return;
        interstitialCount++;
        if (interstitialCount < FBConfigUtility.GetValueLong(FBConfigKey.InterstitialNum)) return;
        if (adManager.CanShowInterstitial())
        {
            adManager.ShowInterstitial();
            interstitialCount = 0;
            interstitialErrorCount = 0;
        }
        else if (!adManager.IsInterstitialAdStockError)
        {
            interstitialErrorCount++;
        }
    }

    // Without an ad manager no video could ever be watched, so the gate stays open.
    private bool IsVideoDue(int movieAdCount)
    {
        if (adManager is null || Util.IsEditor() || Util.IsCamouflage()) return false;
        return movieAdCount >= FBConfigUtility.GetValueLong(FBConfigKey.MovieAdNum) || interstitialErrorCount >= InterstitialErrorLimit;
    }

    private void SetVideoDue(bool due)
    {
        nextButton.SceneObject.SetActive(!due);
        nextMovieAdButton.SceneObject.SetActive(due);
    }

    private void OnNext()
    {
        if (SoundManager.Instance is { } sound) sound.volume.mute = PrefsUtility.GetBool(PrefsKey.IsMute, PrefsDefaultValue.IsMute);
        PolygonObjectManager.Instance?.StopParticle();
        if (isResult) TransitionResult();
        else TransitionSelect();
    }

    private void OnMovieAd()
    {
        if (adManager is null) return;
        if (adManager.IsLoadedVideoAd())
        {
            adManager.ShowRewardVideo(OnVideoReward);
            return;
        }
        BasePresenter.Instance?.ShowDialog(Enums.DialogType.NetWorkErrorOk);
        adManager.ShowBanner();
        adManager.RequestRectangle();
        adManager.RequestMaxPopupRectangle();
        if (!adManager.CanShowInterstitial()) adManager.RequestInterstitial();
        nextMovieAdButton.Interactable = false;
        Observable.Timer(TimeSpan.FromSeconds(VideoButtonLockSeconds), DestroyCancellationToken)
            .Subscribe(_ => nextMovieAdButton.Interactable = true);
    }

    private void OnVideoReward()
    {
        Prefs.SetInt(PrefsKey.MovieAdCount, 0);
        if (interstitialErrorCount >= InterstitialErrorLimit)
        {
            interstitialCount = 0;
            interstitialErrorCount = 0;
        }
        SetVideoDue(false);
    }
}

using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Screens;

/// <summary>The main scene on a UTC manual clock with remote values and MAX set by the test; the splash is kept out of the way.</summary>
internal sealed class ResultRig : IDisposable
{
    public ResultRig(string? dataDirectory = null, params (string Key, string Value)[] remote)
    {
        Fx = new HeadlessFixture(1080, 1920, dataDirectory: dataDirectory);
        Fx.Host.Clock.LocalZone = TimeZoneInfo.Utc;
        Log.AddSink(Logs);
        foreach (var (key, value) in remote) Remote.Values[key] = value;
        Fx.Host.GetService<IRemoteConfigService>(_ => Remote);
        AdServices.Current.Max = Max;
        GlobalParams.IsShowBannerMax = true;
        GameScenes.Register();
        Fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        Host = BasePresenter.Instance!;
        Host.splashPresenter.SceneObject.SetActive(false);
        Fx.Host.RunUntil(() => AnswerData.Instance!.IsComplete && SceneObject.FindFirstActive<PolygonObjectManager>() is not null, 60);
        Result = Host.resultPresenter;
    }

    public HeadlessFixture Fx { get; }
    public FakeRemoteConfig Remote { get; } = new();
    public FakeMax Max { get; } = new();
    public MemoryLogSink Logs { get; } = new();
    public BasePresenter Host { get; }
    public ResultPresenter Result { get; }

    public static List<int> Ranking => PrefsUtility.GetList<int>(PrefsKey.CorrectRanking);

    public static int StreakDays => Prefs.GetInt(PrefsKey.ClearContinueDays);

    public static string LastClearDay => Prefs.GetString(PrefsKey.BeforeClearDay);

    public static string Today => Application.ShortDateText(Application.LocalNow);

    /// <summary>
    /// A finished run of <paramref name="stages"/> outcomes, the first <paramref name="correct"/> of them
    /// first-attempt clears, with the result screen open until its rate has counted up.
    /// </summary>
    public void FinishRun(int correct, int stages = 200)
    {
        OpenResult(correct, stages);
        Fx.Host.RunSeconds(ResultPresenter.RevealSeconds + 0.05);
    }

    /// <summary>The same run, with the result screen just opened.</summary>
    public void OpenResult(int correct, int stages = 200)
    {
        PrefsUtility.SetList(PrefsKey.CorrectCount, Enumerable.Range(0, stages).Select(i => i < correct).ToList());
        Result.Show();
    }

    public void SkipDays(int days) => Fx.Host.Clock.SkipWallTime(TimeSpan.FromDays(days));

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        Fx.Dispose();
    }
}

/*
 * Runs a real config fetch against a local server that holds back its answer while the engine
 * clock is pushed ahead. The test waits for the request, runs 30 engine seconds, and then releases
 * the answer and checks that it is used.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.App;

/// <summary>The 10-second fetch time-out counts wall time, so a manual engine clock cannot run it out ahead of a real server.</summary>
public sealed class FBConfigFetchTimeoutTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly LocalConfigServer server = new();
    private readonly HeadlessFixture fx;

    public FBConfigFetchTimeoutTests()
    {
        Log.AddSink(log);
        // These flags are static and may carry a result from an earlier test, so they are cleared
        // before the host starts.
        GlobalParams.FetchFirebaseRemoteConfig = false;
        FBConfigUtility.IsFetchError = false;
        // The server has to exist first, because its address goes into the settings.
        fx = new HeadlessFixture(settings: HeadlessFixture.Settings((RemoteConfigService.UrlSetting, server.Url)));
    }

    public void Dispose()
    {
        fx.Dispose();
        server.Dispose();
        Log.RemoveSink(log);
    }

    private static long TotalStage => FBConfigUtility.GetValueLong(FBConfigKey.TotalStage);

    [Fact]
    public void A_server_slower_than_ten_engine_seconds_but_not_ten_real_ones_does_not_time_out()
    {
        server.Body = """{"AndroidTotalStage": 30}""";
        server.Hold();

        BasePresenter.InitializeFirebase();
        // Waiting for the request makes sure the fetch is in flight before the engine clock jumps.
        Assert.True(fx.Host.RunUntil(() => server.Requests == 1));
        // Three times the limit in engine time passes in far less real time, so the fetch must
        // still be pending.
        fx.Host.RunSeconds(30);
        Assert.False(GlobalParams.FetchFirebaseRemoteConfig);

        server.Release();
        Assert.True(fx.Host.RunUntil(() => TotalStage == 30));
        Assert.True(GlobalParams.FetchFirebaseRemoteConfig);
        Assert.False(FBConfigUtility.IsFetchError);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }
}

using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.App;

public sealed partial class BasePresenter : SingletonBehaviour<BasePresenter>
{
    /// <summary>
    /// Starts remote configuration once, after the first scene's objects exist and before their first frame.
    /// When the service cannot run, start-up goes on with the defaults.
    /// </summary>
    public static void InitializeFirebase() => _ = StartRemoteConfigAsync();

    private static async Task StartRemoteConfigAsync()
    {
        DependencyStatus status;
        try
        {
            status = await RemoteConfigService.DefaultInstance.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            // A check that breaks must still settle the flag, or the splash would wait for ever.
            Log.Exception(e);
            status = DependencyStatus.UnavailableOther;
        }
        if (status == DependencyStatus.Available)
        {
            FBConfigUtility.Init(Consts.FBConfigParameter);
            return;
        }
        Log.Error($"Firebaseの初期化に失敗しました: {status}");
        GlobalParams.FetchFirebaseRemoteConfig = true;
    }
}

using SushiFocus.Engine.Hosting;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>The running host's remote-configuration service, created on first use and shut down with the host.</summary>
public static class RemoteConfigService
{
    /// <summary>Setting with the address of the served JSON document; unset means the built-in values serve.</summary>
    public const string UrlSetting = "RemoteConfig:Url";

    /// <summary>File in the data folder that keeps the activated values for the next start.</summary>
    public const string ActivatedFileName = "remote-config.json";

    public static IRemoteConfigService DefaultInstance =>
        GameHost.Current.GetService<IRemoteConfigService>(host =>
            new HttpRemoteConfigService(host.Options, FBConfigRange.Refuse, RemoteConfigClock.Of(host).Time));
}

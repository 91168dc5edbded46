using System.Globalization;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Platform;

/// <summary>
/// Facts about the running game and its device, over the current host: version, identifier, platform,
/// network reachability, frame rate, quitting, local time, and opening web pages safely.
/// </summary>
public static class Application
{
    public const string Version = "1.0.0";

    private static ApplicationState State => GameHost.Current.GetService(host => new ApplicationState(host));

    /// <summary>The setting App:Identifier when it is a dotted name of three parts or more, else "com.sushifocus.game".</summary>
    public static string Identifier => State.Identifier;

    // The desktop build stands in for the Android build: same store pages, same ad and remote settings.
    public static DevicePlatform Platform => DevicePlatform.Android;

    public static bool IsAndroid => Platform == DevicePlatform.Android;

    public static bool IsIos => Platform == DevicePlatform.Ios;

    /// <summary>NotReachable when the setting Network:ForceOffline is true, otherwise the override or else what the interfaces say.</summary>
    public static NetworkReachability InternetReachability => State.Reachability;

    /// <summary>Replaces the reachability check for this host (the offline setting still wins); null goes back to the real one.</summary>
    public static NetworkReachability? ReachabilityOverride
    {
        get => State.ReachabilityOverride;
        set => State.ReachabilityOverride = value;
    }

    /// <summary>What opens a checked web address for this host; tests and debug tools swap it so no browser starts.</summary>
    public static Action<Uri> UrlOpener
    {
        get => State.UrlOpener;
        set => State.UrlOpener = value;
    }

    public static int TargetFrameRate
    {
        get => GameHost.Current.TargetFrameRate;
        set
        {
            if (value is < 1 or > 1000)
            {
                Log.Warning($"Target frame rate {value} is outside 1 to 1000; it stays at {GameHost.Current.TargetFrameRate}.");
                return;
            }
            GameHost.Current.TargetFrameRate = value;
        }
    }

    /// <summary>The folder where saved data lives.</summary>
    public static string DataPath => GameHost.Current.Options.DataDirectory;

    public static bool IsQuitting => GameHost.Current.IsQuitting;

    public static DateTime LocalNow => GameHost.Current.Clock.LocalNow;

    public static void Quit() => GameHost.Current.Quit();

    /// <summary>The date as the device shows it in short form (the current culture's short date pattern).</summary>
    public static string ShortDateText(DateTime date) => date.ToString("d", CultureInfo.CurrentCulture);

    /// <summary>Opens an absolute http or https address; anything else is refused with a warning. True when handed on.</summary>
    public static bool OpenUrl(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            Log.Warning($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        State.UrlOpener(uri);
        return true;
    }

    private static bool IsWebAddress(string url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0
            && uri.UserInfo.Length == 0;
    }
}

using System.Globalization;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// How a simulated ad format behaves, read from "Ads:&lt;Network&gt;:&lt;Format&gt;:FillRate|ErrorCode|LatencyMs".
/// Malformed or out-of-range values are logged and replaced by the defaults.
/// </summary>
public sealed record SimulatedAdSettings(int FillRate, int ErrorCode, int LatencyMs)
{
    public const int DefaultFillRate = 100;
    public const int DefaultLatencyMs = 300;

    public TimeSpan Latency => TimeSpan.FromMilliseconds(LatencyMs);

    /// <summary>Reads the settings of one format at the moment of use, so changes apply to the next load.</summary>
    public static SimulatedAdSettings Read(string network, string format, int defaultErrorCode)
    {
        var prefix = $"Ads:{network}:{format}:";
        return new SimulatedAdSettings(
            ReadInt(prefix + "FillRate", DefaultFillRate, 0, 100),
            ReadInt(prefix + "ErrorCode", defaultErrorCode, int.MinValue, int.MaxValue),
            ReadInt(prefix + "LatencyMs", DefaultLatencyMs, 0, int.MaxValue));
    }

    private static int ReadInt(string key, int fallback, int min, int max)
    {
        var text = GameHost.Current.Options.Settings[key];
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        Log.Warning($"Ads: setting {key} = '{text}' is not a whole number from {min} to {max}; using {fallback}.");
        return fallback;
    }
}

using System.Globalization;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.Review;

/// <summary>
/// Per-host knobs and counters of the desktop review service: the error codes its calls end with
/// (settings Review:RequestErrorCode and Review:LaunchErrorCode, default 0) and the prompt on screen.
/// </summary>
public sealed class DesktopReviewSetup
{
    private DesktopReviewSetup(IConfiguration settings)
    {
        RequestErrorCode = ReadCode(settings, "Review:RequestErrorCode");
        LaunchErrorCode = ReadCode(settings, "Review:LaunchErrorCode");
    }

    public static DesktopReviewSetup Current => GameHost.Current.GetService(host => new DesktopReviewSetup(host.Options.Settings));

    public ReviewErrorCode RequestErrorCode { get; set; }

    public ReviewErrorCode LaunchErrorCode { get; set; }

    public int Requests { get; internal set; }

    public int Launches { get; internal set; }

    /// <summary>The prompt being shown, if any.</summary>
    public ReviewPromptPanel? Prompt { get; internal set; }

    private static ReviewErrorCode ReadCode(IConfiguration settings, string key)
    {
        var value = settings[key];
        if (value is null) return ReviewErrorCode.NoError;
        if (int.TryParse(value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) && Enum.IsDefined((ReviewErrorCode)code))
            return (ReviewErrorCode)code;
        Log.Warning($"Setting {key} '{value}' is not a review error code from 0 to 3; using 0.");
        return ReviewErrorCode.NoError;
    }
}

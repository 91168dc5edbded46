/*
 * Reads the identifier and the offline switch from the host's settings during construction, so
 * later changes to those settings do not show here. Reachability is worked out on each read, with
 * the result of a probe kept for the host's current frame. A malformed setting logs a warning and
 * falls back to a default instead of throwing.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Platform;

/// <summary>Per-host application facts: settings read once, and the hooks tests replace.</summary>
internal sealed partial class ApplicationState
{
    public const string DefaultIdentifier = "com.sushifocus.game";

    private readonly GameHost host;
    /// <summary>
    /// Frame in which probed was filled; −1 matches no frame counted from zero, so the first read
    /// probes.
    /// </summary>
    private long probedFrame = -1;
    private NetworkReachability probed;

    public ApplicationState(GameHost host)
    {
        this.host = host;
        Identifier = ReadIdentifier(host.Options.Settings);
        ForceOffline = ReadFlag(host.Options.Settings, "Network:ForceOffline");
    }

    public string Identifier { get; }

    public bool ForceOffline { get; }

    public NetworkReachability? ReachabilityOverride { get; set; }

    public Action<Uri> UrlOpener { get; set; } = UrlLauncher.Open;

    public NetworkReachability Reachability
    {
        get
        {
            // Checked first, so an override has no effect while this setting is on.
            if (ForceOffline) return NetworkReachability.NotReachable;
            if (ReachabilityOverride is { } forced) return forced;
            // Asked every frame by some screens; the interfaces are read once per frame at most.
            if (probedFrame != host.FrameCount)
            {
                probed = NetworkProbe.Check();
                probedFrame = host.FrameCount;
            }
            return probed;
        }
    }

    private static string ReadIdentifier(IConfiguration settings)
    {
        var value = settings["App:Identifier"];
        if (value is null) return DefaultIdentifier;
        if (IdentifierPattern().IsMatch(value)) return value;
        Log.Warning($"Setting App:Identifier '{value}' is not a dotted identifier like '{DefaultIdentifier}'; using that.");
        return DefaultIdentifier;
    }

    private static bool ReadFlag(IConfiguration settings, string key)
    {
        var value = settings[key];
        if (value is null) return false;
        // Case and outer spaces are ignored: " TRUE " gives true, while "1", "yes" and empty text
        // warn and give false.
        if (bool.TryParse(value.Trim(), out var flag)) return flag;
        Log.Warning($"Setting {key} '{value}' is not true or false; using false.");
        return false;
    }

    /// <summary>
    /// Needs three or more parts, each starting with a letter: "com.sushifocus.game" passes,
    /// "com.game" does not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*){2,}$")]
    private static partial Regex IdentifierPattern();
}

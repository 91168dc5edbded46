/*
 * Plays a whole run of a thousand stages with the desktop ad networks and no MAX key, then checks
 * that the log stayed almost free of warnings. A local server supplies the stage count as remote
 * config, AutoplayRig plays to the result screen, and a memory sink collects the log.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.EndToEnd;
using SushiFocus.Game.Tests.Services.RemoteConfig;
using Xunit.Abstractions;

namespace SushiFocus.Game.Tests.Ads;

public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Stages = 1000;

    // The desktop default: no MAX key, the desktop stand-ins, a run of a thousand stages played to its result.
    [Fact]
    [Trait("Category", "Soak")]
    public void A_thousand_stages_without_a_MAX_key_leave_a_quiet_log()
    {
        var logs = new MemoryLogSink();
        // Log is shared by the whole process, so the sink goes in before the rig starts and is
        // removed in the finally block even when an assertion fails.
        Log.AddSink(logs);
        try
        {
            // With two dollar signs, single braces are literal, so the body is
            // {"AndroidTotalStage": 1000}.
            using var server = new LocalConfigServer($$"""{"AndroidTotalStage": {{Stages}}}""");
            using var rig = new AutoplayRig(0.9f, seed: 424242, (RemoteConfigService.UrlSetting, server.Url));
            // The frame limit turns a stuck run into a failure instead of an endless test.
            Assert.True(rig.PlayOneRun(maxFrames: 1_000_000), "the run did not reach the result screen");

            var warnings = logs.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
            var analytics = AdServices.Current.Analytics as JsonLinesAnalytics;
            // Only for the printed summary; it is 0 when analytics are not written to a file.
            var events = analytics is not null && File.Exists(analytics.FilePath) ? File.ReadLines(analytics.FilePath).Count() : 0;
            output.WriteLine($"{rig.Player.Tally.FirstAttempts} stages, {rig.Host.Clock.Seconds:F0} s of game time, {events} analytics events, {warnings.Count} warnings:");
            foreach (var group in warnings.GroupBy(w => w).OrderByDescending(g => g.Count())) output.WriteLine($"{group.Count(),6} × {group.Key}");
            Assert.Equal(Stages, rig.Player.Tally.FirstAttempts);
            Assert.InRange(warnings.Count, 0, 5);
            // Warnings about MAX load failures start with "Max", as in "MaxBanner:", so not even
            // one is allowed within the five.
            Assert.DoesNotContain(warnings, w => w.StartsWith("Max", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(logs);
        }
    }
}

using SushiFocus.Game.Services.History;

namespace SushiFocus.Game.Tests.History;

/// <summary>Fills a history with finished runs a day apart, each with first tries along a known search line and a few misses.</summary>
internal static class HistoryFixture
{
    public const long DayMs = 24L * 60 * 60 * 1000;

    public static void Seed(HistoryStore store, int runs, int stagesPerRun, long nowMs, int seed = 1)
    {
        var random = new Random(seed);
        for (var r = 0; r < runs; r++)
        {
            var started = nowMs - (runs - r) * DayMs;
            var run = store.BeginRun(started, stagesPerRun);
            var correct = 0;
            for (var stage = 1; stage <= stagesPerRun; stage++)
            {
                var dishes = 4 + random.Next(11);
                var asked = random.Next(16);
                var right = random.NextDouble() < 0.85;
                var tapped = right ? asked : (asked + 1 + random.Next(3)) % 16;
                var ms = 450 + 38 * dishes + (random.NextDouble() - 0.5) * 300 + stage;
                if (right) correct++;
                store.Add(new AttemptRecord(run.RunId, started + stage * 2000, stage, dishes, asked, tapped, true, right, false, ms, ReactionSource.Press, 4250, seed));
            }
            var rate = correct * 100f / stagesPerRun;
            store.EndRun(new RunSummary(run.RunId, started, started + stagesPerRun * 2000, rate, 20 + (int)(100 - rate) / 5 * 5, 800, 790));
        }
    }
}

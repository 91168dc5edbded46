using System.Diagnostics;
using System.Globalization;
using SushiFocus.Engine.Storage;

namespace SushiFocus.PrefsProbe;

/// <summary>
/// Puts the counters k{from} … into a store while the fault script holds the file in some fault, reports
/// whether every earlier counter still reads back and the slowest set, then waits for the script to lift
/// the fault and for the held values to be written back. The check mode counts the counters on disk.
/// </summary>
public static class KeyValues
{
    public const string PutMode = "--put";
    public const string CheckMode = "--check-keys";

    private static readonly TimeSpan WriteBackWait = TimeSpan.FromSeconds(10);

    public static int Put(string folder, int from, int count)
    {
        using var store = PreferenceStore.Open(folder);
        var seen = Enumerable.Range(0, from).Count(i => store.GetInt(WriteLoop.KeyOf(i), -1) == i);
        Say($"saw {seen} of {from}");
        var slowest = TimeSpan.Zero;
        for (var i = from; i < from + count; i++)
        {
            var started = Stopwatch.GetTimestamp();
            store.SetInt(WriteLoop.KeyOf(i), i);
            var took = Stopwatch.GetElapsedTime(started);
            if (took > slowest) slowest = took;
        }
        var read = Enumerable.Range(from, count).Count(i => store.GetInt(WriteLoop.KeyOf(i), -1) == i);
        Say($"set {count} read {read} slowest-ms {slowest.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture)} held {store.IsHoldingValues}");
        Console.In.ReadLine();
        var waited = Stopwatch.StartNew();
        while (store.IsHoldingValues && waited.Elapsed < WriteBackWait) Thread.Sleep(50);
        Say($"held-after-lift {store.IsHoldingValues}");
        return 0;
    }

    public static int Check(string folder, int count)
    {
        using var store = PreferenceStore.Open(folder);
        var kept = Enumerable.Range(0, count).Count(i => store.GetInt(WriteLoop.KeyOf(i), -1) == i);
        Say(kept == count ? $"ok {kept} of {count}" : $"FAIL lost {count - kept} of {count}");
        return kept == count ? 0 : 1;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}

using System.Globalization;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;

namespace SushiFocus.PrefsProbe;

/// <summary>
/// Writes "k0", "k1", … and a short list of the latest counters, one committed pair per line of output,
/// until it is killed or its standard input closes.
/// </summary>
public static class WriteLoop
{
    public const string Mode = "--write-loop";
    public const string ListKey = "recent";
    public const int ListLength = 8;

    private const string LinePrefix = "wrote ";

    public static string KeyOf(int counter) => $"k{counter.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The counter a progress line reports, or null for any other output.</summary>
    public static int? ParseLine(string line) =>
        line.StartsWith(LinePrefix, StringComparison.Ordinal)
        && int.TryParse(line.AsSpan(LinePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var counter)
            ? counter
            : null;

    public static int Run(string dataFolder)
    {
        // An orphaned probe (its test gone) sees its input close and stops instead of writing forever.
        var inputClosed = false;
        new Thread(() => { Console.In.ReadToEnd(); Volatile.Write(ref inputClosed, true); }) { IsBackground = true }.Start();

        using var host = new GameHost(new HeadlessBackend(), new HostOptions { DataDirectory = dataFolder });
        var recent = new List<int>();
        for (var counter = 0; !Volatile.Read(ref inputClosed); counter++)
        {
            Prefs.SetInt(KeyOf(counter), counter);
            recent.Add(counter);
            if (recent.Count > ListLength) recent.RemoveAt(0);
            PrefsUtility.SetList(ListKey, recent);
            Console.Out.WriteLine(LinePrefix + counter.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        return 0;
    }
}

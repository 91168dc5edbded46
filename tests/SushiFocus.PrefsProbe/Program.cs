using System.Globalization;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Storage;

namespace SushiFocus.PrefsProbe;

/// <summary>
/// Writes one preference, says so, then waits on stdin until it is killed; the other modes keep writing
/// values, finish result screens or check what is on disk. The durability tests and tests/faults drive it.
/// </summary>
public static class Program
{
    public const string WrittenLine = "written";

    public static int Main(string[] args)
    {
        switch (args)
        {
            case [WriteLoop.Mode, var folder]: return WriteLoop.Run(folder);
            case [ResultLoop.Mode, var folder]: return ResultLoop.Run(folder, null);
            case [ResultLoop.Mode, var folder, var dieIn] when Number(dieIn) is int n: return ResultLoop.Run(folder, n);
            case [ResultLoop.CheckMode, var folder]: return ResultLoop.Check(folder);
            case [KeyValues.PutMode, var folder, var from, var count] when Number(from) is int f && Number(count) is int c: return KeyValues.Put(folder, f, c);
            case [KeyValues.CheckMode, var folder, var count] when Number(count) is int c: return KeyValues.Check(folder, c);
        }
        if (args.Length != 3 || Number(args[2]) is not int value)
        {
            Console.Error.WriteLine(
                $"usage: SushiFocus.PrefsProbe <data folder> <key> <int value> | {WriteLoop.Mode} <data folder> | " +
                $"{ResultLoop.Mode} <data folder> [die in save N] | {ResultLoop.CheckMode} <data folder> | " +
                $"{KeyValues.PutMode} <data folder> <from> <count> | {KeyValues.CheckMode} <data folder> <count>");
            return 2;
        }
        var host = new GameHost(new HeadlessBackend(), new HostOptions { DataDirectory = args[0] });
        Prefs.SetInt(args[1], value);
        Console.Out.WriteLine(WrittenLine);
        Console.Out.Flush();
        // Never returns while stdin stays open, so the host is never disposed and nothing closes the store cleanly.
        Console.In.ReadToEnd();
        host.Dispose();
        return 0;
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}

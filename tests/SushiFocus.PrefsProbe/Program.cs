using System.Globalization;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Storage;

namespace SushiFocus.PrefsProbe;

/// <summary>
/// Writes one preference, says so, then waits on stdin until it is killed; with <see cref="WriteLoop.Mode"/>
/// it keeps writing instead. The durability tests drive it.
/// </summary>
public static class Program
{
    public const string WrittenLine = "written";

    public static int Main(string[] args)
    {
        if (args is [WriteLoop.Mode, var folder]) return WriteLoop.Run(folder);
        if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            Console.Error.WriteLine($"usage: SushiFocus.PrefsProbe <data folder> <key> <int value> | {WriteLoop.Mode} <data folder>");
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
}

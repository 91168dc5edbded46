using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services.History;

namespace SushiFocus.Launch;

/// <summary>
/// <c>--export FILE</c> and <c>--report</c>: reads history.db without opening a window, writes the
/// attempts or prints the summary, and exits 0; an export that cannot be written exits 1 with the reason.
/// </summary>
public static class HistoryCommand
{
    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        using var host = new GameHost(new HeadlessBackend(1080, 1920), hostOptions);
        var store = HistoryLog.Store;
        if (options.ExportPath is { } path)
        {
            try
            {
                var rows = HistoryExport.Write(store, path);
                Log.Info($"Wrote {rows} attempt(s) to '{Path.GetFullPath(path)}'.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The history could not be exported to '{path}': {e.Message}");
                return ExitCodes.Failure;
            }
        }
        if (options.Report)
        {
            var names = SushiNames();
            foreach (var line in HistoryReport.Lines(store.Summary(host.Clock.UtcNow.ToUnixTimeMilliseconds()), names.GetStageName))
                Console.Out.WriteLine(line);
        }
        return ExitCodes.Ok;
    }

    // The question table gives the sushi their names; the report reads it the way the game does.
    private static StageData SushiNames()
    {
        var table = new SceneObject(nameof(StageData)).AddComponent<StageData>();
        table.LocalDataRead();
        return table;
    }
}

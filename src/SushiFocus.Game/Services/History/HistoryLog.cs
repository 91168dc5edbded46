using SushiFocus.Engine.Hosting;

namespace SushiFocus.Game.Services.History;

/// <summary>The running host's history (history.db beside prefs.db), opened on first use and closed, flushed, with the host.</summary>
public static class HistoryLog
{
    public static HistoryStore Store => GameHost.Current.GetService(host => HistoryStore.Open(host.Options.DataDirectory, () => host.Clock.UtcNow.ToUnixTimeMilliseconds()));
}

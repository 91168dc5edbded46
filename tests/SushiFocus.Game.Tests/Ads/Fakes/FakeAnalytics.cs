using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Fakes;

/// <summary>Keeps every analytics event name in order.</summary>
public sealed class FakeAnalytics : IAnalytics
{
    public List<string> Events { get; } = [];

    public void LogEvent(string name) => Events.Add(name);
}

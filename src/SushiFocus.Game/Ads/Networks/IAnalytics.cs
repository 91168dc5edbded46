namespace SushiFocus.Game.Ads.Networks;

/// <summary>The analytics service: an event by name, without parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}

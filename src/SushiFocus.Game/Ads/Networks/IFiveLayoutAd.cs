namespace SushiFocus.Game.Ads.Networks;

/// <summary>A FIVE ad view placed by the pixel position of its top-left corner (origin top-left, y down).</summary>
public interface IFiveLayoutAd : IFiveAd, IDisposable
{
    void AddToScreen(int x, int y);

    void RemoveFromScreen();
}

namespace SushiFocus.Game.Ads.Networks;

/// <summary>One FIVE ad object of any format: its slot id, its state, its two listeners and its load.</summary>
public interface IFiveAd
{
    string SlotId { get; }

    FiveAdState State { get; }

    void SetLoadListener(IFiveLoadListener listener);

    void SetViewEventListener(IFiveViewEventListener listener);

    /// <summary>Starts loading; the outcome arrives at the load listener on the main thread.</summary>
    void LoadAdAsync();
}

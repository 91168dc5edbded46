using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// What every desktop FIVE ad shares: its slot id, its two listeners and a load that reports to the
/// load listener on the main thread. The state follows the simulated ad underneath.
/// </summary>
public abstract class DesktopFiveAd : IFiveAd
{
    private protected DesktopFiveAd(string slotId, SimulatedAd ad)
    {
        SlotId = slotId;
        Ad = ad;
    }

    public string SlotId { get; }

    /// <summary>The stand-in behind this ad, for its panel or full-screen view.</summary>
    public SimulatedAd Ad { get; }

    public FiveAdState State => Ad.State switch
    {
        SimulatedAdState.Loading => FiveAdState.Loading,
        SimulatedAdState.Loaded => FiveAdState.Loaded,
        SimulatedAdState.Showing => FiveAdState.Showing,
        SimulatedAdState.Closed => FiveAdState.Closed,
        SimulatedAdState.Failed => FiveAdState.Error,
        _ => FiveAdState.NotLoaded,
    };

    protected IFiveLoadListener? LoadListener { get; private set; }

    protected IFiveViewEventListener? ViewListener { get; private set; }

    public void SetLoadListener(IFiveLoadListener listener) => LoadListener = listener;

    public void SetViewEventListener(IFiveViewEventListener listener) => ViewListener = listener;

    public void LoadAdAsync() =>
        Ad.Load(() => LoadListener?.OnFiveAdLoad(this), code => LoadListener?.OnFiveAdLoadError(this, (FiveErrorCode)code));
}

/*
 * Plays a FIVE ad that does nothing on its own: calls from the code under test are counted or
 * stored, and the test moves the ad on through the Deliver methods. Those that change the state do
 * so before calling the listener, so a handler that reads the state sees the new value. With no
 * listener set, a delivery still updates the state and is otherwise ignored.
 */
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Fakes;

/// <summary>One FIVE ad of any format; a test sets its state and delivers any callback to its listeners.</summary>
public sealed class FakeFiveAd(string kind, string slotId, int width) : IFiveLayoutAd, IFiveFullScreenAd
{
    public string Kind { get; } = kind;
    public string SlotId { get; } = slotId;
    public int Width { get; } = width;
    public FiveAdState State { get; set; } = FiveAdState.NotLoaded;
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool Disposed { get; private set; }

    /// <summary>The top-left corner while on screen; null while off screen.</summary>
    public (int X, int Y)? Position { get; private set; }

    private IFiveLoadListener? loadListener;
    private IFiveViewEventListener? viewListener;

    public void SetLoadListener(IFiveLoadListener listener) => loadListener = listener;
    public void SetViewEventListener(IFiveViewEventListener listener) => viewListener = listener;
    /// <summary>
    /// Only counts the request; the state stays as it is until a delivery or the test changes it.
    /// </summary>
    public void LoadAdAsync() => Loads++;
    public void AddToScreen(int x, int y) => Position = (x, y);
    public void RemoveFromScreen() => Position = null;
    public void Show() => Shows++;
    public void Dispose() => Disposed = true;

    public void DeliverLoad()
    {
        State = FiveAdState.Loaded;
        loadListener?.OnFiveAdLoad(this);
    }

    public void DeliverLoadError(FiveErrorCode code)
    {
        State = FiveAdState.Error;
        loadListener?.OnFiveAdLoadError(this, code);
    }

    /// <summary>
    /// Leaves the state alone, so a test that needs the error state after a view error must set it
    /// itself.
    /// </summary>
    public void DeliverViewError(FiveErrorCode code) => viewListener?.OnFiveAdViewError(this, code);

    public void DeliverClose()
    {
        State = FiveAdState.Closed;
        viewListener?.OnFiveAdClose(this);
    }
}

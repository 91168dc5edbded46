using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// The behaviour both desktop networks share for one ad: a load with its format's latency and fill,
/// a panel placed at a pixel rectangle once loaded, or a full-screen showing that ends in a close.
/// Only the latest load counts; a disposed ad reports nothing more.
/// </summary>
public sealed class SimulatedAd(SimulatedAdLoader loader, string format, int defaultErrorCode, string label) : IDisposable
{
    private int generation;
    private AdPlaceholder? panel;
    private FullScreenAdView? view;
    private bool disposed;

    public SimulatedAdState State { get; private set; }

    public bool IsLoaded => State == SimulatedAdState.Loaded;

    public string Label { get; } = label;

    /// <summary>The panel on screen, if any.</summary>
    public AdPlaceholder? Panel => panel is { IsShown: true } ? panel : null;

    /// <summary>The full-screen showing, while it is up.</summary>
    public FullScreenAdView? View => view is { IsShown: true } ? view : null;

    public void Load(Action loaded, Action<int> failed)
    {
        if (disposed) return;
        var mine = ++generation;
        State = SimulatedAdState.Loading;
        loader.Load(format, defaultErrorCode,
            () =>
            {
                if (mine != generation || disposed) return;
                State = SimulatedAdState.Loaded;
                loaded();
            },
            code =>
            {
                if (mine != generation || disposed) return;
                State = SimulatedAdState.Failed;
                failed(code);
            });
    }

    /// <summary>
    /// Puts the panel where the placement says (window pixels, top-left origin), or moves it there when it is
    /// already up; the placement is asked again whenever the window changes.
    /// </summary>
    public void Place(Func<RectF> placement, Color color)
    {
        if (disposed) return;
        if (Panel is { } shown) shown.MoveTo(placement);
        else panel = AdPlaceholderLayer.Current.ShowPanel(format, placement, color, Label);
    }

    public void Unplace()
    {
        panel?.Remove();
        panel = null;
    }

    /// <summary>Covers the screen with this ad; it counts as used up once shown.</summary>
    public FullScreenAdView ShowFullScreen(Color color, double rewardAfterSeconds, Action? rewarded, Action closed)
    {
        State = SimulatedAdState.Showing;
        var options = new FullScreenAdOptions(() =>
        {
            view = null;
            if (!disposed) State = SimulatedAdState.Closed;
            closed();
        }, rewardAfterSeconds, rewarded);
        view = AdPlaceholderLayer.Current.ShowFullScreen(format, color, Label, options);
        return view;
    }

    public void Dispose()
    {
        disposed = true;
        Unplace();
    }
}

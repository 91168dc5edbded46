/*
 * Loads and displays sample ads for a tester, started by a key press or by the start setting. Both
 * routes end in Show, which clears the previous request, records the new choice and hands it to
 * the method for the chosen network. FIVE ads and full-screen MAX ads are only requested there;
 * Update polls them each frame and displays each one once when it reports ready. MAX banners and
 * rectangles skip the polling and are shown in the same call that creates them. The pending ad
 * fields and delegates are the only link between request and polling.
 */
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// A debug tool that puts one ad placement on screen through the host's ad services, at the place
/// the game would use. Off until F9 (next placement) or F10 (other network) is pressed, or the
/// setting "Ads:Showcase" names one to show at start, e.g. "Five:Banner" or "Max:RewardedVideo".
/// FIVE has no app-open ad, so stepping on FIVE skips it.
/// </summary>
public sealed class AdShowcase : Behaviour
{
    public const string Setting = "Ads:Showcase";
    public const Key NextKey = Key.F9;
    public const Key NetworkKey = Key.F10;
    private const string UnitId = "showcase";

    private readonly ShowcasePlacement[] order = Enum.GetValues<ShowcasePlacement>();
    private IFiveLayoutAd? layoutAd;
    private RectF layoutRect;
    /// <summary>
    /// Keeps the per-frame poll from adding the same layout ad again; the ad itself stays
    /// referenced so that Clear can dispose it.
    /// </summary>
    private bool placed;
    private IFiveFullScreenAd? fiveFullScreen;
    /// <summary>
    /// Reached only through maxReady, so clearing maxReady is enough to cancel a pending show.
    /// </summary>
    private Action? showMaxWhenReady;
    private Func<bool>? maxReady;

    public bool OnMax { get; private set; }

    public ShowcasePlacement? Current { get; private set; }

    /// <summary>A showcase on its own object, kept across scene loads.</summary>
    public static AdShowcase Create()
    {
        var holder = new SceneObject("AdShowcase");
        SceneObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<AdShowcase>();
    }

    /// <summary>Reads "Network:Placement" (either case); null for an empty or malformed value, which is logged.</summary>
    public static (bool OnMax, ShowcasePlacement Placement)? Parse(string? value)
    {
        // An unset setting is the ordinary off case and returns without a log line.
        if (string.IsNullOrWhiteSpace(value)) return null;
        var parts = value.Split(':');
        var network = parts[0].Trim().ToUpperInvariant();
        // "five: banner" is trimmed and matched without regard to case, giving (false, Banner).
        // Enum.TryParse also accepts bare numbers, so IsDefined turns away those that name no
        // placement.
        if (parts.Length == 2 && network is "MAX" or "FIVE" && Enum.TryParse<ShowcasePlacement>(parts[1].Trim(), true, out var placement)
            && Enum.IsDefined(placement) && !(network == "FIVE" && placement == ShowcasePlacement.AppOpen))
        {
            return (network == "MAX", placement);
        }
        Log.Warning($"Ads: setting {Setting} = '{value}' is not Max or Five and a placement such as Banner; the showcase stays off.");
        return null;
    }

    /// <summary>
    /// The choice is recorded before the network is looked up, so the keys keep stepping even when
    /// that network is missing.
    /// </summary>
    public void Show(bool onMax, ShowcasePlacement placement)
    {
        Clear();
        OnMax = onMax;
        Current = placement;
        if (onMax) ShowOnMax(placement);
        else ShowOnFive(placement);
    }

    protected override void Start()
    {
        // The pattern matches only a non-null result, so an absent or rejected setting shows
        // nothing.
        if (Parse(GameHost.Current.Options.Settings[Setting]) is var (onMax, placement)) Show(onMax, placement);
    }

    protected override void Update()
    {
        // From the idle state this key gives a FIVE banner and the network key a MAX banner, since
        // OnMax starts false. Leaving MAX while on AppOpen falls back to Banner.
        if (Pointer.KeyPressed(NextKey)) Show(OnMax, Next(Current, OnMax));
        else if (Pointer.KeyPressed(NetworkKey)) Show(!OnMax, Current is { } c && !(OnMax && c == ShowcasePlacement.AppOpen) ? c : ShowcasePlacement.Banner);
        PlaceWhenLoaded();
    }

    private ShowcasePlacement Next(ShowcasePlacement? current, bool onMax)
    {
        if (current is null) return ShowcasePlacement.Banner;
        // The enum value doubles as an index into order, which holds only while the values run
        // from 0 without gaps. The remainder wraps the last placement round to the first.
        var next = order[((int)current + 1) % order.Length];
        return !onMax && next == ShowcasePlacement.AppOpen ? ShowcasePlacement.Banner : next;
    }

    private void PlaceWhenLoaded()
    {
        if (layoutAd is { State: FiveAdState.Loaded } layout && !placed)
        {
            placed = true;
            layout.AddToScreen((int)layoutRect.X, (int)layoutRect.Y);
        }
        if (fiveFullScreen is { State: FiveAdState.Loaded } full)
        {
            // Cleared before showing, so the next frame does not show the same ad again.
            fiveFullScreen = null;
            full.Show();
        }
        if (maxReady?.Invoke() == true)
        {
            maxReady = null;
            showMaxWhenReady?.Invoke();
        }
    }

    private void ShowOnFive(ShowcasePlacement placement)
    {
        if (AdServices.Current.Five is not { } five) { Log.Warning("Ads: the showcase has no FIVE network to show."); return; }
        switch (placement)
        {
            case ShowcasePlacement.Banner: Layout(five, AdManager.GetFiveBannerRect()); break;
            case ShowcasePlacement.Rectangle: Layout(five, AdManager.GetFiveRectangleRect()); break;
            case ShowcasePlacement.PopupRectangle: Layout(five, AdManager.GetFivePopupRectangleRect()); break;
            case ShowcasePlacement.Interstitial: fiveFullScreen = five.CreateInterstitialAd(UnitId); fiveFullScreen.LoadAdAsync(); break;
            // Takes the rewarded video; Parse, Next and the network key keep AppOpen from arriving
            // here.
            default: fiveFullScreen = five.CreateVideoRewardAd(UnitId); fiveFullScreen.LoadAdAsync(); break;
        }
    }

    private void Layout(IFiveNetwork five, RectF rect)
    {
        layoutRect = rect;
        // Must be reset for each new ad, or the poll would take it for one already on screen.
        placed = false;
        layoutAd = five.CreateLayoutAd(UnitId, (int)rect.Width);
        layoutAd.LoadAdAsync();
    }

    private void ShowOnMax(ShowcasePlacement placement)
    {
        if (AdServices.Current.Max is not { } max) { Log.Warning("Ads: the showcase has no MAX service to show."); return; }
        // Before the game's own ad start-up has run, the showcase starts MAX itself.
        if (max is DesktopMaxMediation { IsInitialized: false } desktop)
        {
            desktop.SetSdkKey(App.Consts.MaxSdkKey);
            desktop.InitializeSdk();
        }
        switch (placement)
        {
            case ShowcasePlacement.Banner: max.CreateBanner(UnitId, MaxAdPosition.BottomCenter); max.ShowBanner(UnitId); break;
            case ShowcasePlacement.Rectangle: max.CreateMrec(UnitId, MaxAdPosition.BottomCenter); max.ShowMrec(UnitId); break;
            // The popup has its own unit id, so Clear has to hide it separately from the plain
            // rectangle.
            case ShowcasePlacement.PopupRectangle: max.CreateMrec(UnitId + "-popup", MaxAdPosition.Centered); max.ShowMrec(UnitId + "-popup"); break;
            case ShowcasePlacement.Interstitial: WhenReady(() => max.IsInterstitialReady(UnitId), () => max.ShowInterstitial(UnitId)); max.LoadInterstitial(UnitId); break;
            case ShowcasePlacement.RewardedVideo: WhenReady(() => max.IsRewardedAdReady(UnitId), () => max.ShowRewardedAd(UnitId)); max.LoadRewardedAd(UnitId); break;
            default: WhenReady(() => max.IsAppOpenAdReady(UnitId), () => max.ShowAppOpenAd(UnitId)); max.LoadAppOpenAd(UnitId); break;
        }
    }

    private void WhenReady(Func<bool> ready, Action show)
    {
        maxReady = ready;
        showMaxWhenReady = show;
    }

    /// <summary>
    /// Covers both networks whichever was last used, because a network switch changes OnMax only
    /// afterwards. Dropping the pending references stops a late load from appearing over the next
    /// placement.
    /// </summary>
    private void Clear()
    {
        layoutAd?.Dispose();
        layoutAd = null;
        fiveFullScreen = null;
        maxReady = null;
        if (AdServices.Current.Max is { } max)
        {
            max.HideBanner(UnitId);
            max.HideMrec(UnitId);
            max.HideMrec(UnitId + "-popup");
        }
    }
}

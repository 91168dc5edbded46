using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Ads;

public sealed partial class AdManager
{
    private const int FiveRectangleRequestPauseMilliseconds = 100;

    // What FIVE has on screen, so that a resized window can place it again; the MAX stand-ins place themselves.
    private bool fiveBannerOnScreen;
    private Func<RectF>? fiveRectangleArea;
    private RectF? laidOutColumn;

    /// <summary>Creates the MAX banner and, outside the editor, a new FIVE banner, whichever network serves banners.</summary>
    public void RequestBanner()
    {
        Max?.CreateBanner(MaxBannerId, MaxAdPosition.BottomCenter);
        if (Util.IsEditor()) return;
        // The old view would otherwise stay on screen with nothing left to take it off.
        if (fiveBannerAd is { } previous)
        {
            previous.RemoveFromScreen();
            previous.Dispose();
            fiveBannerOnScreen = false;
        }
        fiveBannerAd = CreateFiveLayoutAd(FBConfigUtility.GetValueString(FBConfigKey.FiveBannerAd), GetFiveBannerRect().Width);
    }

    /// <summary>Hides both rectangles, then shows the banner; a FIVE banner not yet loaded waits for the next call.</summary>
    public void ShowBanner()
    {
        HideRectangle();
        HidePopupRectangle();
        if (GlobalParams.IsShowBannerMax)
        {
            Max?.ShowBanner(MaxBannerId);
            return;
        }
        if (fiveBannerAd is not { } ad || !IsLoaded(ad)) return;
        AddToScreen(ad, GetFiveBannerRect());
        fiveBannerOnScreen = true;
    }

    public void HideBanner()
    {
        if (GlobalParams.IsShowBannerMax)
        {
            Max?.HideBanner(MaxBannerId);
            return;
        }
        fiveBannerAd?.RemoveFromScreen();
        fiveBannerOnScreen = false;
    }

    public void RequestRectangle()
    {
        if (Util.IsEditor()) return;
        if (GlobalParams.IsShowRectangleMax) RequestMaxRectangle();
        else RequestFiveRectangle();
    }

    public void RequestMaxRectangle() => Max?.CreateMrec(MaxRectangleId, MaxAdPosition.BottomCenter);

    /// <summary>Creates the MAX popup MREC, only while MAX serves rectangles.</summary>
    public void RequestMaxPopupRectangle()
    {
        if (Util.IsEditor() || !GlobalParams.IsShowRectangleMax) return;
        Max?.CreateMrec(MaxPopupRectangleId, MaxAdPosition.Centered);
    }

    /// <summary>Replaces the FIVE rectangle with the next slot of the list, 100 ms from now; returns at once.</summary>
    public void RequestFiveRectangle() => Run(RequestFiveRectangleAsync());

    /// <summary>Hides the banner and shows the rectangle; the popup rectangle goes away.</summary>
    public void ShowRectangle()
    {
        HideBanner();
        if (GlobalParams.IsShowRectangleMax) ShowMaxRectangle();
        else ShowFiveRectangle();
    }

    public void ShowMaxRectangle()
    {
        Max?.ShowMrec(MaxRectangleId);
        HidePopupRectangle();
    }

    public void ShowFiveRectangle()
    {
        if (fiveRectangleAd is null) return;
        HidePopupRectangle();
        PlaceFiveRectangle(GetFiveRectangleRect);
    }

    public void HideRectangle()
    {
        if (GlobalParams.IsShowRectangleMax) Max?.HideMrec(MaxRectangleId);
        else HideFiveRectangle();
    }

    public void HideFiveRectangle()
    {
        fiveRectangleAd?.RemoveFromScreen();
        fiveRectangleArea = null;
        fiveRectangleStatus = FiveRectangleStatus.Hide;
    }

    /// <summary>Hides the banner and shows the popup rectangle; the rectangle goes away.</summary>
    public void ShowPopupRectangle()
    {
        HideBanner();
        if (GlobalParams.IsShowRectangleMax) ShowMaxPopupRectangle();
        else ShowPopupFiveRectangle();
    }

    public void ShowMaxPopupRectangle()
    {
        Max?.ShowMrec(MaxPopupRectangleId);
        HideRectangle();
    }

    public void ShowPopupFiveRectangle()
    {
        if (fiveRectangleAd is null) return;
        HideRectangle();
        PlaceFiveRectangle(GetFivePopupRectangleRect);
    }

    public void HidePopupRectangle()
    {
        if (GlobalParams.IsShowRectangleMax) Max?.HideMrec(MaxPopupRectangleId);
        else HideFiveRectangle();
    }

    protected override void Update()
    {
        FollowColumn();
        RefreshFiveRectangle();
    }

    // A resized window moves and resizes the portrait column: what FIVE shows is placed again in the new one.
    private void FollowColumn()
    {
        var column = PortraitColumn.Current;
        if (laidOutColumn == column) return;
        laidOutColumn = column;
        if (fiveBannerOnScreen && fiveBannerAd is { } banner) AddToScreen(banner, GetFiveBannerRect());
        if (fiveRectangleArea is { } area && fiveRectangleAd is { } rectangle) AddToScreen(rectangle, area());
    }

    // Counts on-screen time only; a new rectangle is fetched at the first hide after the refresh time.
    private void RefreshFiveRectangle()
    {
        if (!IsInitializeEnd || GlobalParams.IsShowRectangleMax) return;
        if (fiveRectangleStatus == FiveRectangleStatus.Hide
            && fiveRectangleRefreshTimer >= FBConfigUtility.GetValueLong(FBConfigKey.FiveRectangleRefreshTime))
        {
            fiveRectangleRefreshTimer = 0;
            RequestFiveRectangle();
        }
        if (fiveRectangleStatus == FiveRectangleStatus.Show) fiveRectangleRefreshTimer += Time.DeltaTime;
    }

    private static string MaxBannerId => FBConfigUtility.GetValueString(FBConfigKey.MaxBannerId);

    private static string MaxRectangleId => FBConfigUtility.GetValueString(FBConfigKey.MaxRectangleId);

    private static string MaxPopupRectangleId => FBConfigUtility.GetValueString(FBConfigKey.MaxPopupRectangleId);

    private void PlaceFiveRectangle(Func<RectF> area)
    {
        if (fiveRectangleAd is not { } ad || !IsLoaded(ad)) return;
        fiveRectangleStatus = FiveRectangleStatus.Show;
        fiveRectangleArea = area;
        AddToScreen(ad, area());
    }

    // FIVE takes whole pixels, truncated toward zero.
    private static void AddToScreen(IFiveLayoutAd ad, RectF area) => ad.AddToScreen((int)area.X, (int)area.Y);

    private async Task RequestFiveRectangleAsync()
    {
        if (!await Pause(FiveRectangleRequestPauseMilliseconds)) return;
        fiveRectangleStatus = FiveRectangleStatus.NoLoad;
        if (fiveRectangleAd is { } previous)
        {
            previous.RemoveFromScreen();
            previous.Dispose();
            fiveRectangleArea = null;
        }
        var slotId = NextSlotId(FBConfigKey.FiveRectangleAd, ref currentFiveRectangleIdIndex);
        fiveRectangleAd = CreateFiveLayoutAd(slotId, GetFiveRectangleRect().Width);
    }

    private IFiveLayoutAd? CreateFiveLayoutAd(string slotId, float width)
    {
        var ad = Five?.CreateLayoutAd(slotId, (int)width);
        if (ad is not null) Listen(ad);
        return ad;
    }

    private void Listen(IFiveAd ad)
    {
        ad.SetLoadListener(this);
        ad.SetViewEventListener(this);
        ad.LoadAdAsync();
    }

    // Takes the id at the position and advances it, wrapping to the start after the last entry.
    private static string NextSlotId(string listKey, ref int position)
    {
        var ids = GetAdIds(FBConfigUtility.GetValueString(listKey));
        if (position >= ids.Length) position = 0;
        var slotId = ids[position];
        position++;
        if (position >= ids.Length) position = 0;
        return slotId;
    }
}

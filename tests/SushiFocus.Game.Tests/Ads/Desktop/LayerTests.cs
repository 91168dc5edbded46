/*
 * Checks how placeholder ads are stacked, placed and resized, for drawing and for presses alike.
 * Tests create ads through the two desktop networks, let time pass for loading, then compare the
 * panels' screen rectangles with expected pixels and ask the UI what a press would hit. At
 * 1080x1920 the portrait column fills the window; at wider shapes the ads must stay inside a
 * narrower column, and a frame has to run after each resize before positions are read.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Desktop;

public sealed class LayerTests : IDisposable
{
    private readonly HeadlessFixture fx = new(1080, 1920);
    private readonly DesktopFiveNetwork five = new();
    private readonly DesktopMaxMediation max = new();

    public LayerTests() => max.SetSdkKey("test-key");

    [Fact]
    public void A_banner_placed_while_a_full_screen_ad_is_up_lies_under_it_and_cannot_be_pressed()
    {
        max.LoadInterstitial("i1");
        var banner = (DesktopFiveLayoutAd)five.CreateLayoutAd("100001", 1080);
        banner.LoadAdAsync();
        fx.Host.RunSeconds(0.5);
        max.ShowInterstitial("i1");
        var view = SushiFocus.Engine.Scenes.SceneObject.FindFirstActive<FullScreenAdView>()!;

        banner.AddToScreen(0, 1728);
        fx.Host.RunFrame();

        var panel = banner.Ad.Panel!;
        // The banner was added after the full-screen ad, yet a press at its centre must land on
        // that ad's blocker.
        Assert.Same(view.Blocker, UiInput.HitTest(panel.Rect.ScreenRect.Center));
        var ui = fx.Host.LastFrame.Ui;
        var bannerAt = ui.FindIndex(c => c.Rect == panel.Rect.ScreenRect && c.Color == AdUi.FiveColor);
        var blockerAt = ui.FindIndex(c => c.Color == view.Blocker.Color && c.Rect.Width == 1080 && c.Rect.Height == 1920);
        // A lower index is painted earlier and so lies underneath. The lower bound of 0 also fails
        // the test if the banner was not found, since FindIndex then gives -1.
        Assert.InRange(bannerAt, 0, blockerAt - 1);

        view.Close();
        fx.Host.RunFrame();
        Assert.Same(panel.Rect.SceneObject.GetComponent<Image>(), UiInput.HitTest(panel.Rect.ScreenRect.Center));
    }

    [Fact]
    public void An_MREC_made_with_the_id_of_a_banner_is_an_MREC_and_leaves_the_banner_alone()
    {
        max.CreateBanner("u1", MaxAdPosition.BottomCenter);
        fx.Host.RunSeconds(0.5);
        max.ShowBanner("u1");

        max.CreateMrec("u1", MaxAdPosition.Centered);
        fx.Host.RunSeconds(0.5);
        max.ShowMrec("u1");

        // Centred, 900x750 leaves (1080 - 900) / 2 = 90 and (1920 - 750) / 2 = 585. The banner
        // below sits on the bottom edge: 1920 - 150 = 1770. Both exist under one id, so ads are
        // kept apart by kind as well as by id.
        Assert.Equal(new RectF(90, 585, 900, 750), max.MrecAd("u1")!.Panel!.Rect.ScreenRect);
        Assert.Equal(new RectF(60, 1770, 960, 150), max.BannerAd("u1")!.Panel!.Rect.ScreenRect);
        max.HideMrec("u1");
        Assert.NotNull(max.BannerAd("u1")!.Panel);
    }

    [Fact]
    public void An_MREC_made_again_at_another_position_moves_there()
    {
        max.CreateMrec("m1", MaxAdPosition.BottomCenter);
        max.ShowMrec("m1");
        // No second show call follows, so the earlier request has to survive the new creation. At
        // the bottom the panel's Y would be 1920 - 750 = 1170 instead of 585.
        max.CreateMrec("m1", MaxAdPosition.Centered);
        fx.Host.RunSeconds(0.5);
        Assert.Equal(new RectF(90, 585, 900, 750), max.MrecAd("m1")!.Panel!.Rect.ScreenRect);
    }

    // MAX places its own views: a shown MREC follows the column of the resized window, and presses find it there.
    [Theory]
    [InlineData(720, 1280, 60, 390, 600, 500)]
    [InlineData(1280, 720, 471.75f, 219.375f, 337.5f, 281.25f)]
    [InlineData(900, 600, 309.375f, 182.8125f, 281.25f, 234.375f)]
    public void A_shown_MAX_MREC_follows_the_column_when_the_window_is_resized(int w, int h, float x, float y, float width, float height)
    {
        max.CreateMrec("m1", MaxAdPosition.Centered);
        max.ShowMrec("m1");
        fx.Host.RunSeconds(0.5);

        fx.Backend.Resize(w, h);
        fx.Host.RunFrame();

        var panel = max.MrecAd("m1")!.Panel!;
        AssertNear(new RectF(x, y, width, height), panel.Rect.ScreenRect);
        Assert.Same(panel.Rect.SceneObject.GetComponent<Image>(), UiInput.HitTest(panel.Rect.ScreenRect.Center));
    }

    [Fact]
    public void A_full_screen_card_and_its_close_button_stay_inside_the_column_when_the_window_is_resized()
    {
        max.LoadInterstitial("i1");
        fx.Host.RunSeconds(0.5);
        max.ShowInterstitial("i1");
        var view = SushiFocus.Engine.Scenes.SceneObject.FindFirstActive<FullScreenAdView>()!;

        fx.Backend.Resize(1280, 720);
        fx.Host.RunFrame();

        // Read after the resize, because the column depends on the current window size.
        var column = PortraitColumn.Current;
        var close = ((RectTransform)view.CloseButton.Transform).ScreenRect;
        Assert.True(close.X >= column.X && close.Right <= column.Right && close.Y >= 0, $"close button {close} outside {column}");
        // Unlike the card, the blocker spans the whole window, so the areas beside the column are
        // covered too.
        Assert.Equal(new RectF(0, 0, 1280, 720), ((RectTransform)view.Blocker.Transform).ScreenRect);
        SushiFocus.Game.Tests.App.PressGuard.Settle(fx.Host);
        fx.Backend.Tap(close.Center);
        fx.Host.RunFrames(2);
        Assert.False(view.IsShown);
    }

    [Fact]
    public void A_panel_label_stays_in_its_panel_and_is_sized_again_with_it()
    {
        var banner = (DesktopFiveLayoutAd)five.CreateLayoutAd("100001", 1080);
        banner.LoadAdAsync();
        fx.Host.RunSeconds(0.5);
        banner.AddToScreen(0, 1728);
        // The same label object is kept across the resize and read again below, so its font size
        // has to be updated in place: half the window, half the size.
        var label = banner.Ad.Panel!.Label;
        var large = label.FontSize;

        fx.Backend.Resize(540, 960);
        fx.Host.RunFrame();

        var panel = banner.Ad.Panel!.Rect.ScreenRect;
        var box = ((RectTransform)label.Transform).ScreenRect;
        Assert.True(box.X >= panel.X && box.Y >= panel.Y && box.Right <= panel.Right && box.Bottom <= panel.Bottom, $"label {box} outside {panel}");
        Assert.Equal(large / 2, label.FontSize, 0.01f);
        // Two lines, each as high as the font at its line spacing, fit the label's box.
        Assert.True(2 * label.FontSize * label.LineSpacing <= box.Height + 0.01f);
    }

    /// <summary>
    /// Scaled rectangles have fractional sides, so they are compared to within a hundredth of a
    /// pixel instead of exactly.
    /// </summary>
    private static void AssertNear(RectF expected, RectF actual)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < 0.01f && Math.Abs(expected.Y - actual.Y) < 0.01f
            && Math.Abs(expected.Width - actual.Width) < 0.01f && Math.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    public void Dispose()
    {
        max.Dispose();
        five.Dispose();
        fx.Dispose();
    }
}

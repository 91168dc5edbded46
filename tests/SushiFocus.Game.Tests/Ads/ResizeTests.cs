/*
 * Resizes the window while a FIVE ad is showing and checks that the ad is laid out again in the
 * new portrait column, and that a hidden ad stays hidden. The first test uses the desktop network,
 * whose ads are real panels that can be measured and pressed; the second needs only the position
 * recorded by the fake one. A resize takes effect in the next frame, so each is followed by
 * RunFrame.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;

namespace SushiFocus.Game.Tests.Ads;

public sealed class ResizeTests
{
    // 540×960 → 720×1280 → 900×600 → 540×960 with the ad on screen all along; rows are what each window shows.
    private static readonly (int W, int H, RectF Banner, RectF Rectangle, RectF Popup)[] Windows =
    [
        (720, 1280, new(0, 1152, 720, 128), new(36, 660, 648, 364), new(36, 397, 648, 364)),
        (900, 600, new(281, 540, 338, 60), new(297, 309, 304.2f, 170.9f), new(297, 185, 304.2f, 170.9f)),
        (540, 960, new(0, 864, 540, 96), new(27, 495, 486, 273), new(27, 297, 486, 273)),
    ];

    [Theory]
    [InlineData("banner")]
    [InlineData("rectangle")]
    [InlineData("popup")]
    public void A_shown_FIVE_ad_is_laid_out_again_in_every_window_and_presses_find_it(string placement)
    {
        using var rig = new AdRig(540, 960);
        using var five = new DesktopFiveNetwork();
        AdServices.Current.Five = five;
        rig.StartUp();
        // Gives the desktop ads time to load, because an ad that is still loading is not placed.
        rig.Fx.Host.RunSeconds(1);
        Show(rig.Ads, placement);
        // Fetched once, before the loop: the same panel must be moved and scaled, not replaced.
        var panel = AdPlaceholderLayer.Current.Panels.Single();

        foreach (var (w, h, banner, rectangle, popup) in Windows)
        {
            rig.Fx.Backend.Resize(w, h);
            rig.Fx.Host.RunFrame();

            var expected = placement switch { "banner" => banner, "rectangle" => rectangle, _ => popup };
            var drawn = panel.Rect.ScreenRect;
            Assert.True(Math.Abs(drawn.X - expected.X) < 0.5f && Math.Abs(drawn.Y - expected.Y) < 0.5f
                && Math.Abs(drawn.Width - expected.Width) < 0.5f && Math.Abs(drawn.Height - expected.Height) < 0.5f,
                $"{placement} at {w}×{h}: expected {expected}, drawn at {drawn}");
            Assert.True(drawn.Right <= PortraitColumn.Current.Right + 0.5f && drawn.Bottom <= h + 0.5f, $"{drawn} runs off a {w}×{h} window");
            // A press at the middle of the drawn ad must reach its image, so the hit area has to
            // follow the drawing.
            Assert.Same(panel.Rect.SceneObject.GetComponent<Image>(), UiInput.HitTest(drawn.Center));
        }
    }

    [Fact]
    public void A_hidden_FIVE_ad_is_not_brought_back_by_a_resize()
    {
        using var rig = new AdRig(540, 960);
        rig.StartUp();
        var banner = rig.Five.Ads.First(a => a.SlotId == "100001");
        banner.DeliverLoad();
        rig.Ads.ShowBanner();
        rig.Ads.HideBanner();

        // The banner is still loaded, so only the memory of being hidden keeps the new layout from
        // placing it.
        rig.Fx.Backend.Resize(720, 1280);
        rig.Fx.Host.RunFrame();

        Assert.Null(banner.Position);
    }

    private static void Show(AdManager ads, string placement)
    {
        if (placement == "banner") ads.ShowBanner();
        else if (placement == "rectangle") ads.ShowRectangle();
        else ads.ShowPopupRectangle();
    }
}
